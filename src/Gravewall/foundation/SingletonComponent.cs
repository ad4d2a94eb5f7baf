using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// Base of every single-instance component. The first instance becomes <see cref="inst"/> for good;
/// any later one switches itself off and is removed at the end of the frame. Subclasses call
/// <c>base.Awake()</c> first and skip their own set-up when <see cref="IsFirst"/> is false.
/// </summary>
public abstract class SingletonComponent<T> : Behaviour where T : SingletonComponent<T>
{
    // Never cleared: a destroyed first instance still blocks later ones, as a plain reference test would.
    private static readonly EngineLocal<T?> instance = new(() => null);

    /// <summary>The first instance. Reading it never searches for or creates one.</summary>
    public static T inst => instance.Value ?? throw new InvalidOperationException($"No {typeof(T).Name} has been created yet.");

    /// <summary>True once an instance has registered, even if it has been destroyed since.</summary>
    public static bool HasInst => instance.Value is not null;

    public bool IsFirst { get; private set; }

    protected override void Awake()
    {
        if (instance.Value is not null)
        {
            IsFirst = false;
            Enabled = false;
            Destroy(GameObject);
            return;
        }
        IsFirst = true;
        instance.Value = GetComponent<T>();
        if (Transform.Parent is null)
            GameObject.DontDestroyOnLoad();
    }
}
