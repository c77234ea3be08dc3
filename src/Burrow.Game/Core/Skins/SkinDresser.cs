namespace Burrow.Game;

/// <summary>Changes the worn skin of the player (and so of its wife and child).</summary>
public class SkinDresser : Singleton<SkinDresser>
{
    public event Action<SkinType>? SkinDressEvent;

    protected override void OnSingletonInit() { }

    public SkinType curSkin
    {
        get
        {
            var skin = Managers.skin;
            return skin == null ? SkinType.Simple : skin.curSkin;
        }
        set
        {
            var skin = Managers.skin;
            if (skin != null) skin.curSkin = value;
        }
    }

    /// <summary>Wears an owned skin (again, if it is already worn); false when it is not owned.</summary>
    public bool TryDressSkin(SkinType type)
    {
        var skin = Managers.skin;
        if (skin == null) return false;
        var state = skin.skinBuyStates.Find(s => s.type == type);
        if (state == null || !state.isBuyed) return false;
        curSkin = type;
        SkinDressEvent?.Invoke(type);
        return true;
    }
}
