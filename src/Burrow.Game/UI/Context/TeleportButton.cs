using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// The teleport button: shown in the jump button's place at a tunnel opening, with the "out" picture
/// when the opening leads outside (forest or house). Each use counts toward the teleport arrow's hint.
/// </summary>
public class TeleportButton : SpecialButton
{
    public PlayerTeleporter? teleporter;
    public string tpInSprite = "action.teleport_in";
    public string tpOutSprite = "action.teleport_out";
    public Image? buttonImg;
    public GameObject? jumpButtonGO;
    public LocationType outLocMask = LocationType.Forest | LocationType.House;

    protected override string MissingSourceError => "Null ref: TeleportButton";

    protected override bool TryBind(GameObject player)
    {
        teleporter = player.GetComponent<PlayerTeleporter>();
        if (teleporter == null) return false;
        teleporter.NearTeleportEvent += _ => Refresh();
        return true;
    }

    protected override bool CanShow() => teleporter != null && teleporter.CanTeleport();

    public override void Refresh()
    {
        bool show = teleporter != null && CanShow();
        if (Visible is { } v) v.SetActive(show);
        if (jumpButtonGO != null) jumpButtonGO.SetActive(!show);
        if (!show || buttonImg == null || teleporter!.nearTP == null) return;
        bool leadsOut = (teleporter.nearTP.TeleportOutLocation & outLocMask) != 0;
        buttonImg.Sprite = Sprites.Get(leadsOut ? tpOutSprite : tpInSprite);
    }

    public void OnClick()
    {
        Brindle.Input.isTeleportPressed = true;
        if (Managers.service != null) Managers.service.curTPArrowCount++;
    }
}
