namespace Gravewall;

/// <summary>What every window offers without knowing its type: showing and hiding it.</summary>
public interface IWindow
{
    void Show();
    void Hide();
}
