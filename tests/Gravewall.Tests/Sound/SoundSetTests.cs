/*
 * Lists the factories of GameSounds and GameMusic as names such as "GameSounds.Pop", which xUnit
 * shows as separate cases, and turns each name back into clips with Make. The tests then measure
 * the raw samples for length, loudness, clean edges, seamless looping and repeatability. The last
 * two tests call chosen factories directly.
 */
using System.Reflection;
using Gravewall.Platform;
using Gravewall.Platform.Tests.Audio;

namespace Gravewall.Tests.Sound;

/// <summary>Every ready-made sound of the game, found by reflection so that a new one is checked too.</summary>
public sealed class SoundSetTests
{
    public static TheoryData<string> Effects => Factories(typeof(GameSounds));

    public static TheoryData<string> Music => Factories(typeof(GameMusic));

    /// <summary>
    /// Only public static methods without parameters are listed, so a factory that takes an
    /// argument is not checked. A public static property would be listed by its getter.
    /// </summary>
    private static TheoryData<string> Factories(Type set) =>
        new(set.GetMethods(BindingFlags.Public | BindingFlags.Static).Where(m => m.GetParameters().Length == 0).Select(m => $"{set.Name}.{m.Name}"));

    /// <summary>Calls a factory named like "GameSounds.Pop"; a set of variants comes back whole.</summary>
    private static AudioClip[] Make(string factory)
    {
        // Anything not starting with GameMusic is looked up in GameSounds; a third set needs a
        // branch here.
        var set = factory.StartsWith(nameof(GameMusic)) ? typeof(GameMusic) : typeof(GameSounds);
        // Cuts off the set's name and the dot: for "GameSounds.Pop" that is 10 + 1 characters,
        // leaving "Pop". An overload of a listed factory would make this lookup ambiguous and
        // throw.
        return set.GetMethod(factory[(set.Name.Length + 1)..])!.Invoke(null, null) switch
        {
            AudioClip clip => [clip],
            AudioClip[] clips => clips,
            var other => throw new InvalidOperationException($"{factory} made {other}"),
        };
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_short_and_audible_and_starts_and_ends_in_silence(string factory)
    {
        foreach (var clip in Make(factory))
        {
            Assert.InRange(clip.Length, 0.02f, 2f);
            Assert.True(Signal.Rms(clip.Samples) > 0.05f, $"{clip.Name} is too quiet");
            // No click: it rises from silence and its last millisecond has all but faded.
            Assert.Equal(0f, clip.Samples[0]);
            // A thousandth of the sample rate is one millisecond of samples, for instance 44 at
            // 44100 per second.
            Assert.True(Signal.Loudest(clip.Samples[^(clip.SampleRate / 1000)..]) < 0.01f, $"{clip.Name} ends with a click");
        }
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void A_music_bed_is_a_few_seconds_long_audible_and_loops_without_a_seam(string factory)
    {
        // Unlike an effect, a music factory may not return several variants.
        var clip = Assert.Single(Make(factory));
        var samples = clip.Samples;

        Assert.InRange(clip.Length, 4f, 12f);
        Assert.True(Signal.Rms(samples) > 0.05f, $"{clip.Name} is too quiet");
        // Looping puts the first sample right after the last. That step is measured against the
        // clip's own largest step, so ends of 0.10 and -0.02 need a largest step of at least 0.12.
        Assert.True(Math.Abs(samples[^1] - samples[0]) <= Signal.LargestStep(samples),
            $"{clip.Name} jumps where it loops");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    [MemberData(nameof(Music))]
    public void The_same_call_makes_the_same_samples(string factory)
    {
        // Samples are compared exactly, so a factory using noise must draw the same noise on each
        // call.
        var first = Make(factory);
        var second = Make(factory);

        Assert.Equal(first.Length, second.Length);
        for (int i = 0; i < first.Length; i++)
            Assert.True(first[i].Samples.SequenceEqual(second[i].Samples), $"{first[i].Name} changed between calls");
    }

    [Fact]
    public void Variants_picked_at_random_differ_from_each_other()
    {
        // Compares each pair once, so three variants give three comparisons; one differing sample
        // is enough to pass.
        foreach (var variants in new[] { GameSounds.ZombieDeaths(), GameSounds.Scores() })
            for (int i = 0; i < variants.Length; i++)
                for (int j = i + 1; j < variants.Length; j++)
                    Assert.False(variants[i].Samples.SequenceEqual(variants[j].Samples), $"{variants[i].Name} sounds like {variants[j].Name}");
    }

    [Fact]
    public void A_launch_pop_ends_before_the_next_ball_of_a_volley_leaves()
    {
        // The limit is a number of its own, not read from GM.ShotInterval, so a change to the
        // launch spacing has to be matched here by hand.
        Assert.True(GameSounds.Pop().Length < 0.08f);
    }
}
