using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Base of scene singletons. The first object of class T that is enabled, runs, or is asked for through
/// <see cref="Instance"/> becomes the instance and runs <see cref="OnSingletonInit"/> once; a second
/// object of the class is left alone. Once the instance's object is destroyed the place is free again.
/// Subclasses that override <see cref="OnEnable"/> or <see cref="OnStart"/> call the base first.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static T? instance;
    private bool isInited;

    /// <summary>The scene's instance, found among the active objects on first use; may be empty.</summary>
    public static T? Instance
    {
        get
        {
            if (!IsAlive(instance))
            {
                var found = GameObject.FindObjectOfType<T>();
                if (found != null)
                {
                    instance = found;
                    found.Init();
                }
            }
            return IsAlive(instance) ? instance : null;
        }
    }

    public static bool Exists => Instance != null;

    public bool IsInited
    {
        get => isInited;
        set => isInited = value;
    }

    protected override void OnEnable() => Claim();

    protected override void OnStart() => Claim();

    private void Claim()
    {
        if (IsAlive(instance)) return;
        instance = (T)this;
        Init();
    }

    public void Init()
    {
        OnSingletonInit();
        if (isInited)
        {
            Destroy(GameObject);
            Log.Error("Multiple init of " + instance);
            return;
        }
        isInited = true;
    }

    /// <summary>The subclass's one-time set-up.</summary>
    protected abstract void OnSingletonInit();
}
