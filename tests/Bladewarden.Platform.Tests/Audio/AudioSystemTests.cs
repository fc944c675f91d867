/*
 * Plays sounds through the AudioSystem of an engine without a sound device, where NullAudioBackend
 * records what was played. Sound time moves only as Step runs frames of 1/60 s, so lengths can be
 * checked without waiting. xUnit makes a new instance of the class for each test, so engine, log
 * and recorded sounds are not shared between tests.
 */
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Diagnostics;
using Bladewarden.Platform.Scenes;
using Bladewarden.Platform.Services;

namespace Bladewarden.Platform.Tests.Audio;

public class AudioSystemTests
{
    private const float Frame = 1f / 60f;
    private readonly MemoryLog _log = new();
    private readonly Engine _engine;
    /// <summary>
    /// Half as many samples as the rate per second, so it lasts 0.5 s at pitch 1. The timings below
    /// build on that length.
    /// </summary>
    private readonly AudioClip _half = new("half", new float[AudioClip.DefaultSampleRate / 2]);

    public AudioSystemTests() => _engine = new Engine(new EngineServices { Log = _log });

    private AudioSystem Audio => _engine.System<AudioSystem>();

    private NullAudioBackend Silent => (NullAudioBackend)Audio.Backend;

    private void Step(float seconds)
    {
        // The small allowance absorbs rounding in the summed frame times; without it, Step(0.1f)
        // could run a seventh frame instead of six.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            _engine.RunFrame(Frame);
        }
    }

    // A source on an object kept across scenes, in scene "One" with a scene "Two" to load.
    private AudioSource MusicKeptAcrossScenes()
    {
        _engine.Scenes.Register(new SceneDefinition(0, "One", e => e.CreateObject("One")));
        _engine.Scenes.Register(new SceneDefinition(1, "Two", e => e.CreateObject("Two")));
        _engine.Scenes.LoadNow("One");
        // Made after scene "One" is loaded, so the change to "Two" is the load it has to survive.
        var keeper = _engine.CreateObject("Music");
        _engine.KeepAcrossScenes(keeper);
        return Source(_half, keeper);
    }

    private AudioSource Source(AudioClip clip, SceneObject? on = null)
    {
        var source = (on ?? _engine.CreateObject("Speaker")).AddBehaviour<AudioSource>();
        source.Clip = clip;
        return source;
    }

    [Fact]
    public void Without_a_device_it_is_silent_says_so_once_and_records_what_played()
    {
        var source = Source(_half);
        source.Volume = 0.5f;
        source.Pitch = 1.5f;
        source.Play();
        source.PlayOneShot(_half, 0.5f);
        Assert.False(Audio.Backend.HasDevice);
        // The one-shot's volume is multiplied by the source's, 0.5 × 0.5 = 0.25, and it takes over
        // the source's pitch. Two sounds were played, yet the log line may appear just once.
        Assert.Equal([new PlayedSound("half", 0.5f, 1.5f, false), new PlayedSound("half", 0.25f, 1.5f, false)], Silent.Played);
        Assert.Equal(2, Silent.CountOf("half"));
        Assert.Single(_log.Lines, l => l.Contains("audio is silent", StringComparison.Ordinal));
    }

    /// <summary>
    /// The clip lasts 0.5 s at pitch 1 and 0.25 s at pitch 2, and the rows lie on either side of
    /// those ends.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.4f, true)]
    [InlineData(1f, 0.6f, false)]
    [InlineData(2f, 0.2f, true)]
    [InlineData(2f, 0.3f, false)]
    public void A_sound_plays_for_its_length_divided_by_its_pitch(float pitch, float after, bool playing)
    {
        var source = Source(_half);
        source.Pitch = pitch;
        source.Play();
        Step(after);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void A_looping_sound_keeps_playing_until_stopped()
    {
        var source = Source(_half);
        source.Loop = true;
        source.Play();
        Step(2f);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Audio.PlayingCount);
    }

    [Fact]
    public void Switching_the_object_off_stops_its_sound()
    {
        var source = Source(_half);
        source.Loop = true;
        source.Play();
        // Takes effect at once: no frame runs before the checks.
        source.Object.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Audio.PlayingCount);
    }

    [Fact]
    public void Play_on_start_begins_with_the_first_frame()
    {
        var source = Source(_half);
        // Setting this after the source was added is early enough, because the flag is acted on in
        // the first frame.
        source.PlayOnStart = true;
        Assert.False(source.IsPlaying);
        _engine.RunFrame(Frame);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_source_kept_across_scenes_plays_on_through_a_scene_load()
    {
        var music = MusicKeptAcrossScenes();
        music.Loop = true;
        music.Play();
        var local = Source(_half);
        // Looping rules out that the sound simply ran out, so its end must come from the scene it
        // belongs to.
        local.Loop = true;
        local.Play();
        _engine.Scenes.Load("Two");
        Step(0.1f);
        Assert.True(music.IsPlaying);
        Assert.False(local.IsPlaying);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(2f, 1f)]
    public void The_listener_volume_stays_between_zero_and_one(float set, float expected)
    {
        Audio.ListenerVolume = set;
        Assert.Equal(expected, Audio.ListenerVolume);
    }

    [Fact]
    public void Many_one_shots_reuse_voices_instead_of_growing_without_bound()
    {
        var source = Source(_half);
        // No frame runs in this loop, so no sound ends by itself and the count can only stay at
        // the limit if voices are taken over.
        for (var i = 0; i < AudioSystem.MaxVoices * 3; i++)
        {
            source.PlayOneShot(_half);
        }
        Assert.Equal(AudioSystem.MaxVoices, Audio.PlayingCount);
    }

    [Fact]
    public void One_shots_come_from_the_voice_pool_made_at_the_start_and_played_again_allocate_nothing()
    {
        var audio = Audio;
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (var round = 0; round < 20; round++)
            {
                for (var i = 0; i < 5; i++)
                {
                    audio.PlayOneShot(_half, 0.5f);
                }
                // Longer than the 0.5 s clip, so the five voices are free again before the next
                // round starts.
                Step(0.55f);
            }
        }));
        Assert.Equal(0, audio.PlayingCount);
        // One run of the action plays 20 × 5 = 100 sounds; the factor 3 is how often
        // SteadyAllocation.Bytes runs it.
        Assert.Equal(100 * 3, Silent.CountOf("half"));
    }

    [Fact]
    public void A_one_shot_ends_with_its_scene_while_a_sound_of_a_kept_source_plays_on()
    {
        var music = MusicKeptAcrossScenes();
        music.Play();
        // Played on the system without a source, so it is tied to the scene. Only 0.1 s of the 0.5
        // s clip passes below, so neither sound can have ended by its length.
        var shot = Audio.PlayOneShot(_half);
        _engine.Scenes.Load("Two");
        Step(0.1f);
        Assert.False(shot.IsPlaying);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void The_silent_backend_counts_every_sound_but_keeps_only_the_latest_in_order()
    {
        var other = new AudioClip("other", new float[100]);
        for (var i = 0; i < NullAudioBackend.RecentCapacity + 10; i++)
        {
            Audio.PlayOneShot(i % 2 == 0 ? _half : other);
        }
        // The clips alternate, so half of the extra ten are "half" as well. The count includes
        // sounds that have already dropped out of Played.
        Assert.Equal((NullAudioBackend.RecentCapacity / 2) + 5, Silent.CountOf("half"));
        Assert.Equal(NullAudioBackend.RecentCapacity, Silent.Played.Count);
        Assert.Equal("half", Silent.Played[^2].Clip);
        Assert.Equal("other", Silent.Played[^1].Clip);
        Silent.Clear();
        Assert.Equal(0, Silent.CountOf("half"));
        Assert.Empty(Silent.Played);
    }

    [Fact]
    public void Paused_sound_holds_where_it_is_and_runs_on_once_resumed()
    {
        var source = Source(_half);
        source.Play();
        Step(0.25f);
        Audio.Paused = true;
        Step(1f);
        Assert.True(source.IsPlaying, "half a second of sound, a quarter heard, the rest held");
        Audio.Paused = false;
        // The paused second does not count: 0.25 + 0.2 = 0.45 s is still within the 0.5 s clip,
        // and 0.1 s more goes past its end.
        Step(0.2f);
        Assert.True(source.IsPlaying);
        Step(0.1f);
        Assert.False(source.IsPlaying);
    }
}
