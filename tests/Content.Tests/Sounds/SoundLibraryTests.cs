/*
 * Checks the clips that SoundLibrary makes, using the Lengths table of allowed durations. One test
 * holds the table against the SoundId enum, and the theory then takes its ids from the table, so a
 * new sound cannot miss the length and loudness checks. The rest compare two separate libraries
 * sample by sample, measure the seam of the music loop, and check that weapons lead to the same
 * clip objects as their ids. Most reads go through SoundLibrary.Shared, so those tests share its
 * clips.
 */
using Content.Sounds;
using Engine.Audio;

namespace Content.Tests.Sounds;

public class SoundLibraryTests
{
    public static TheoryData<SoundId, double, double> Lengths => new()
    {
        { SoundId.UiClick, 0.02, 0.1 },
        { SoundId.CoinTick, 0.03, 0.12 },
        { SoundId.CountdownTick, 0.05, 0.25 },
        { SoundId.LevelComplete, 1.5, 2.5 },
        { SoundId.LevelFailed, 1.5, 2.5 },
        { SoundId.MusicLoop, 8, 16 },
        { SoundId.PistolShot, 0.2, 0.6 },
        { SoundId.RifleShot, 0.15, 0.4 },
        { SoundId.ShotgunShot, 0.3, 1.0 },
        { SoundId.SniperShot, 0.6, 2.0 },
        { SoundId.SilencedShot, 0.1, 0.4 },
        { SoundId.ReloadClick, 0.2, 0.8 },
        { SoundId.EmptyClick, 0.03, 0.15 },
        { SoundId.Footstep, 0.08, 0.3 },
        { SoundId.BulletImpact, 0.1, 0.4 },
        { SoundId.HitMarker, 0.03, 0.15 },
        { SoundId.HeadshotDing, 0.3, 1.0 },
        { SoundId.Explosion, 1.2, 3.0 },
        { SoundId.AlarmBeep, 0.3, 1.0 },
        { SoundId.PickupFill, 0.3, 1.2 },
        { SoundId.BarkHey, 0.2, 0.8 },
        { SoundId.BarkHuh, 0.2, 0.8 },
        { SoundId.BarkHurt, 0.2, 0.8 },
        { SoundId.BarkGoGo, 0.3, 1.0 },
        { SoundId.KnifeSwishA, 0.2, 0.4 },
        { SoundId.KnifeSwishB, 0.2, 0.4 },
        { SoundId.KnifeDraw, 0.3, 0.7 },
        { SoundId.GrenadePin, 0.1, 0.4 },
        { SoundId.GrenadeBounce, 0.1, 0.3 },
        { SoundId.ExplosionFar, 1.5, 3.5 },
        { SoundId.ExplosionNear, 1.2, 2.5 },
    };

    /// <summary>
    /// Both sides are sorted and compared as sequences, so an id without a row fails, and so does
    /// an id listed twice.
    /// </summary>
    [Fact]
    public void Every_sound_has_a_length_case()
        => Assert.Equal(Enum.GetValues<SoundId>().Order(), Lengths.Select(row => (SoundId)row[0]).Order());

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_clip_has_its_length_is_audible_and_never_clips(SoundId id, double minSeconds, double maxSeconds)
    {
        SoundClip clip = SoundLibrary.Shared.Get(id);

        Assert.Equal(id.ToString(), clip.Name);
        Assert.InRange(clip.LengthSeconds, minSeconds, maxSeconds);
        float peak = 0f;
        foreach (float s in clip.Samples)
        {
            Assert.True(float.IsFinite(s));
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        // The lower bound rejects a clip that is silent or nearly so; the upper bound is full
        // scale, beyond which a sample would clip.
        Assert.InRange(peak, 0.3f, 1f);
    }

    [Fact]
    public void Clips_are_made_once_and_identically_every_time()
    {
        // Two new libraries are needed here: comparing Shared with itself would compare a clip
        // with the same object and prove nothing about repeatable synthesis.
        var first = new SoundLibrary();
        var second = new SoundLibrary();

        Assert.Same(first.Explosion, first.Get(SoundId.Explosion));
        Assert.True(first.Explosion.Samples.SequenceEqual(second.Explosion.Samples));
        Assert.True(first.Bark(2).Samples.SequenceEqual(second.Get(SoundId.BarkHurt).Samples));
    }

    [Fact]
    public void The_music_loop_joins_without_a_jump()
    {
        ReadOnlySpan<float> s = SoundLibrary.Shared.MusicLoop.Samples;
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++)
        {
            steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        }

        Array.Sort(steps);
        // The median of the sorted steps is the yardstick, so a few sharp drum-like jumps inside
        // the loop cannot loosen the limit as they would with a maximum.
        float typicalStep = steps[steps.Length / 2];
        float seam = MathF.Abs(s[0] - s[^1]);

        Assert.True(seam <= 4 * typicalStep, $"The seam jumps {seam}; a typical step is {typicalStep}.");
    }

    [Theory]
    [InlineData(WeaponSound.Pistol, SoundId.PistolShot)]
    [InlineData(WeaponSound.Sniper, SoundId.SniperShot)]
    [InlineData(WeaponSound.Silenced, SoundId.SilencedShot)]
    public void Weapons_map_to_their_shots(WeaponSound weapon, SoundId expected)
        => Assert.Same(SoundLibrary.Shared.Get(expected), SoundLibrary.Shared.Shot(weapon));
}
