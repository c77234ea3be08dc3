using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// A designer's marker of one place where a spawner may put an object. Its first child is a preview model
/// for the editor, hidden as soon as the marker is created, so a marker shows nothing in play.
/// </summary>
public class SpawnPoint : Component
{
    // Editor-only drawing of the marker; kept so scenes can carry it.
    public Mesh? mesh;
    public Color color = new(0f, 1f, 0f, 1f);
    public bool isWire;
    public float scale = 1f;

    public Transform? m_meshTransf;
    public int m_maxPriority = 3;
    public bool m_isBusy;

    /// <summary>The preview model: the first child, looked up on first use.</summary>
    public Transform? MeshTransf
    {
        get
        {
            if (m_meshTransf == null && Transform.ChildCount > 0) m_meshTransf = Transform.GetChild(0);
            return m_meshTransf;
        }
    }

    public int MaxPriority => m_maxPriority;

    public virtual bool IsBusy
    {
        get => m_isBusy;
        set => m_isBusy = value;
    }

    protected override void OnCreate()
    {
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(false);
    }
}
