/*
 * Takes one game from play to the lobby and back into play, checking at each stop that the sky
 * behind the board is switched on or off and really drawn or not.
 */
using Gravewall.Platform;
using Gravewall.Tests.Game;

namespace Gravewall.Tests.Presentation;

public class PlaySkyTests
{
    /// <summary>
    /// Looks for the sky's texture among the quads of a freshly built frame, so an enabled sky that
    /// draws nothing still fails.
    /// </summary>
    private static bool SkyDrawn(GameFixture f, SkyGradientBackground sky) =>
        f.Host.Engine.Rendering.BuildFrame().Quads.ToArray().Any(q => q.Texture == sky.Texture);

    [Fact]
    public void The_night_sky_shows_behind_the_board_in_play_and_goes_in_the_lobby()
    {
        var f = new GameFixture();
        var sky = f.Gm.mainCamCon!.skyBackground!;
        Assert.Equal(CamerasBuilder.Sky, f.Gm.mainCamCon.colorKeys);
        Assert.True(sky.Enabled);
        Assert.True(SkyDrawn(f, sky));

        f.Gm.StartLobbyScene(0f);
        Assert.False(sky.Enabled);
        Assert.False(SkyDrawn(f, sky));

        f.Gm.StartInGameMode(0f, true);
        Assert.True(sky.Enabled);
        Assert.True(SkyDrawn(f, sky));
    }
}
