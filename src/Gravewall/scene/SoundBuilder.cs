/*
 * Assembles the sound object in two steps: three child objects with an audio source each, then the
 * clip fields of SM filled from one shared Clips set. Every later Build reuses that set, so
 * rebuilding the scene makes new channels but no new clips.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The sound manager's object: its three channels and every clip, each synthesized when first heard.</summary>
public static class SoundBuilder
{
    /// <summary>
    /// Lazy defers the clip factories to the first Build and runs them once, even if threads race.
    /// </summary>
    private static readonly Lazy<Clips> clips = new(() => new Clips());

    /// <summary>Made once per process: the clips never change, and each keeps its samples once mixed.</summary>
    private sealed class Clips
    {
        public readonly AudioClip Lobby = GameMusic.Lobby(), InGame = GameMusic.InGame();
        public readonly AudioClip Click = GameSounds.Click(), Bling = GameSounds.Bling(), Thud = GameSounds.Thud();
        public readonly AudioClip Appear = GameSounds.ZombieAppear(), Best = GameSounds.ScoreBest(), HeartUp = GameSounds.HeartUp();
        public readonly AudioClip GameOver = GameSounds.GameOver(), Confirm = GameSounds.Confirm(), Denied = GameSounds.Denied();
        /// <summary>
        /// Build reads Scores[0] to Scores[3], so at least four clips must come back here.
        /// </summary>
        public readonly AudioClip[] Deaths = GameSounds.ZombieDeaths(), Scores = GameSounds.Scores();
    }

    public static GameObject Build()
    {
        var go = new GameObject("SM");
        var sm = go.AddComponent<SM>();
        foreach (var name in new[] { SM.BgmChannelName, SM.SfxChannelName, SM.SfxChannel2Name })
        {
            // The names come from SM's own constants, so a rename there carries over to the
            // children.
            var channel = new GameObject(name);
            channel.Transform.SetParent(go.Transform, worldPositionStays: false);
            channel.AddComponent<AudioSource>();
        }
        var c = clips.Value;
        sm.bgmLobbyBackgroudMusic = c.Lobby;
        // Both in-game music slots hold the same clip object.
        sm.bgmPlayBackgroudMusic0 = c.InGame;
        sm.bgmPlayBackgroudMusic1 = c.InGame;
        sm.sfxStageClear = c.Best;
        sm.sfxGameOver = c.GameOver;
        sm.sfxHeartUp = c.HeartUp;
        sm.sfxChardFlipCorrect = c.Confirm;
        sm.sfxChardFlipInCorrect = c.Denied;
        sm.sfxBtnClick = c.Click;
        sm.sfxSlide = c.Thud;
        (sm.sfxNewCombine, sm.sfxNewCombine2, sm.sfxNewCombine3, sm.sfxNewCombine4) = (c.Scores[0], c.Scores[1], c.Scores[2], c.Scores[3]);
        sm.sfxNewCombineBest = c.Best;
        sm.sfxBallHitSound = c.Thud;
        sm.sfxGetCoinOrBall = c.Bling;
        sm.sfxZombieAppear = c.Appear;
        sm.sfxZombieDie = c.Deaths;
        return go;
    }
}
