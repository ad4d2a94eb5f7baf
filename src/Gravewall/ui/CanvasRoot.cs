using Gravewall.Platform;

namespace Gravewall;

/// <summary>The UI root: wakes every window under it at start-up and keeps the callback that hides them all.</summary>
public sealed class CanvasRoot : SingletonComponent<CanvasRoot>
{
    public delegate void DelegateHide();

    private static readonly EngineLocal<DelegateHide?> hideAll = new(() => null);

    /// <summary>The hide of every window, in the order the windows were created.</summary>
    public static DelegateHide? HideAll
    {
        get => hideAll.Value;
        set => hideAll.Value = value;
    }

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        // Windows stored inactive still need to exist and join the hide-all before the game needs them.
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.GetComponent<Canvas>() is null)
                continue;
            child.SetActive(false);
            child.SetActive(true);
            child.SetActive(false);
        }
    }

    /// <summary>The window whose canvas under the UI root has this name, or null when there is none.</summary>
    public static IWindow? FindWindow(string name) => inst.Transform.Find(name)?.GameObject.GetComponent<IWindow>();

    /// <summary>Hides every registered window; with none registered it does nothing.</summary>
    public static void InvokeHideAll() => HideAll?.Invoke();
}
