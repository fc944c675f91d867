using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Presentation;

/// <summary>
/// A word that pops up where a blow lands: it grows to its size, rises, turns to the camera,
/// fades after <see cref="FadeTime"/> seconds and goes after <see cref="Lifespan"/>, by physics
/// time. Its text and a dark shadow behind it show the same <see cref="Text"/>. Pooled: handed
/// out again, it starts over small and unfaded.
/// </summary>
public sealed class FloatingHitText : Behaviour, IRespawnable
{
    private double _startTime;
    private Vector3 _startScale;
    private bool _measured;
    private float _yellowHeight;
    private float _blackHeight;

    /// <summary>The text itself and its shadow.</summary>
    public WorldText? Yellow { get; set; }

    public WorldText? Black { get; set; }

    public float Lifespan { get; set; } = 1f;

    public float FadeTime { get; set; } = 0.5f;

    public float FadeSpeed { get; set; } = 0.5f;

    public float MaxSize { get; set; } = 1f;

    /// <summary>Rise, units a second.</summary>
    public float Speed { get; set; } = 1f;

    public string Text { get; set; } = "";

    /// <summary>Seconds since it started, as of this frame.</summary>
    public float CurrentTime { get; private set; }

    /// <summary>The alpha of the text's colour after this frame.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>The fade: full until <paramref name="fadeTime"/>, then down by the time past it over <paramref name="fadeSpeed"/>; 0 to 1.</summary>
    public static float AlphaAt(float currentTime, float fadeTime, float fadeSpeed)
    {
        if (currentTime <= fadeTime)
        {
            return 1f;
        }
        return fadeSpeed <= 0f ? 0f : Math.Clamp((fadeTime - (currentTime - fadeTime)) / fadeSpeed, 0f, 1f);
    }

    protected override void OnStarted() => OnRespawned();

    public void OnRespawned()
    {
        if (!_measured)
        {
            _measured = true;
            _startScale = Object.LocalScale;
            _yellowHeight = Yellow?.Height ?? 0f;
            _blackHeight = Black?.Height ?? 0f;
        }
        _startTime = Time.FixedElapsed;
        CurrentTime = 0f;
        Alpha = 1f;
        Object.LocalScale = _startScale;
        Fade(Yellow);
        Fade(Black);
    }

    protected override void OnFrame()
    {
        CurrentTime = (float)(Time.FixedElapsed - _startTime);
        if (CurrentTime > Lifespan)
        {
            Object.Destroy();
        }
        if (CurrentTime > FadeTime)
        {
            Alpha = AlphaAt(CurrentTime, FadeTime, FadeSpeed);
            Fade(Yellow);
            Fade(Black);
        }
        if (Object.LocalScale.X < MaxSize)
        {
            Object.LocalScale = Vector3.One * ((CurrentTime + 0.01f) * 3f);
        }
        Object.Position += Vector3.UnitY * (Time.Delta * Speed);
        if (Engine.System<RenderRegistry>().MainCamera is { } camera)
        {
            Object.LookAt(camera.Object.Position);
        }
        SetText(Yellow, _yellowHeight);
        SetText(Black, _blackHeight);
    }

    private void Fade(WorldText? text)
    {
        if (text is not null)
        {
            text.Color = text.Color.WithAlpha(Alpha);
        }
    }

    // The words grow with the object, as a text mesh does with its transform.
    private void SetText(WorldText? text, float height)
    {
        if (text is null)
        {
            return;
        }
        text.Height = height * Object.LocalScale.X;
        if (!ReferenceEquals(text.Text, Text))
        {
            text.Text = Text;
        }
    }
}
