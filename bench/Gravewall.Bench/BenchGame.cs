using Gravewall.Platform;

namespace Gravewall.Bench;

/// <summary>
/// The real game on the headless host, started on its real scene: the lobby's welcome gift taken and
/// Play pressed as a player would, then stepped until the first aim is possible.
/// </summary>
internal static class BenchGame
{
    public static HeadlessHost Start(int seed)
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = seed });
        GameStartup.LoadInto(host);
        Await(host, () => GM.inst.GameStep == E_GameStep.Lobby && Canvas_Lobby.inst.isShow, "the lobby did not open");
        host.Step();
        var welcome = Canvas_ConfirmWithCaption.inst;
        if (welcome.isShow)
        {
            Tap(host, welcome.Button_A!);
            Await(host, () => !welcome.isShow, "the welcome dialog did not close");
            host.Step();
        }
        Tap(host, Canvas_Lobby.inst.Button_Play!);
        Await(host, () => GM.inst.CanPlayerAim, "the game did not start");
        return host;
    }

    private static void Tap(HeadlessHost host, Button button)
    {
        var at = ((RectTransform)button.Transform).GetScreenRect().Center;
        host.PointerDown(at);
        host.Step();
        host.PointerUp(at);
        host.Step();
    }

    private static void Await(HeadlessHost host, Func<bool> condition, string failure)
    {
        if (!host.StepUntil(condition, 600))
            throw new InvalidOperationException(failure);
    }
}
