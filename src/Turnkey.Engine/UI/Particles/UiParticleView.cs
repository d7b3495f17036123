using System.Numerics;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Turnkey.Engine.UI.Particles;

/// <summary>
/// An interface element that plays particle effects on its canvas: each burst starts at the centre of its rectangle,
/// flies, fades and shrinks, drawn with the canvas in its place among the other graphics. With an
/// <see cref="Attractor"/> the particles are drawn in to that element instead and end on arrival. Every particle that
/// ends raises <see cref="ParticleEnded"/> once; the one that leaves the view empty also raises
/// <see cref="LastParticleEnded"/>. Particles run on real time, so a paused game still plays them, and live in a
/// buffer that only grows: playing again allocates nothing once it is big enough.
/// </summary>
public sealed class UiParticleView : Graphic
{
    private const float DegreesToRadians = MathF.PI / 180f;
    private const float MinScale = 0.0001f;

    private UiParticle[] particles = [];
    private int liveCount;

    public UiParticleView() => RaycastTarget = false;

    /// <summary>The element the particles fly to, or none for a free burst.</summary>
    public RectTransform? Attractor { get; set; }

    /// <summary>Raised once for each particle as it ends: at the end of its life, or on reaching the attractor.</summary>
    public UiEvent ParticleEnded { get; } = new();

    /// <summary>Raised when the last live particle has ended and the view has nothing left to draw.</summary>
    public UiEvent LastParticleEnded { get; } = new();

    public int LiveCount => liveCount;

    public bool IsPlaying => liveCount > 0;

    /// <summary>The live particles, the first <see cref="LiveCount"/> of the buffer.</summary>
    public ReadOnlySpan<UiParticle> Particles => particles.AsSpan(0, liveCount);

    /// <summary>Throws out one burst of <paramref name="effect"/> from the centre, beside any particles still flying.</summary>
    public void Play(UiParticleEffect effect)
    {
        ArgumentNullException.ThrowIfNull(effect);
        if (effect.Count <= 0)
        {
            return;
        }

        var needed = liveCount + effect.Count;
        if (particles.Length < needed)
        {
            Array.Resize(ref particles, Math.Max(needed, particles.Length * 2));
        }

        var random = GameRandom.Cosmetic;
        for (var i = 0; i < effect.Count; i++)
        {
            var angle = (effect.Direction + random.Range(-effect.Spread / 2f, effect.Spread / 2f)) * DegreesToRadians;
            var speed = random.Range(effect.MinSpeed, effect.MaxSpeed);
            var size = effect.StartSize * (1f - random.Range(0f, Math.Clamp(effect.SizeJitter, 0f, 1f)));
            var color = effect.Colors.Count == 0 ? Rendering.Color32.White : effect.Colors[random.Range(0, effect.Colors.Count)];
            particles[liveCount++] = new UiParticle
            {
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = MathF.Max(0f, random.Range(effect.MinLifetime, effect.MaxLifetime)),
                BirthSize = size,
                Size = size,
                BirthColor = color,
                Color = color,
                Effect = effect,
            };
        }
    }

    /// <summary>Drops every particle at once; no particle events are raised for them.</summary>
    public void Stop() => liveCount = 0;

    /// <summary>
    /// Makes a fresh, empty view beside this one (same parent, same place, size, colour and attractor), live at
    /// once when this one is; its events start without listeners.
    /// </summary>
    public UiParticleView Duplicate()
    {
        var copy = new GameObject(GameObject.Name, Transform.Parent);
        copy.Transform.LocalPosition = Transform.LocalPosition;
        copy.Transform.LocalRotation = Transform.LocalRotation;
        copy.Transform.LocalScale = Transform.LocalScale;
        var rect = copy.Add(new RectTransform());
        rect.AnchorMin = RectTransform.AnchorMin;
        rect.AnchorMax = RectTransform.AnchorMax;
        rect.Pivot = RectTransform.Pivot;
        rect.AnchoredPosition = RectTransform.AnchoredPosition;
        rect.SizeDelta = RectTransform.SizeDelta;
        var view = copy.Add(new UiParticleView { Color = Color, Attractor = Attractor });
        if (Transform.Parent is null)
        {
            GameObject.Scene?.AddRoot(copy);
        }

        return view;
    }

    public override bool IsHitBy(Vector2 screenPoint) => false;

    protected internal override void Update()
    {
        if (liveCount == 0)
        {
            return;
        }

        var delta = Time.UnscaledDeltaTime;
        var attracted = TryGetTarget(out var target);
        var alive = 0;
        var ended = 0;
        for (var i = 0; i < liveCount; i++)
        {
            var particle = particles[i];
            if (Advance(ref particle, delta, attracted, target))
            {
                particles[alive++] = particle;
            }
            else
            {
                ended++;
            }
        }

        liveCount = alive;
        for (var i = 0; i < ended; i++)
        {
            ParticleEnded.Invoke();
        }

        // A listener may have played a new burst; the view is only done when it is still empty.
        if (ended > 0 && liveCount == 0)
        {
            LastParticleEnded.Invoke();
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }

    /// <summary>Moves one particle on by a frame; false when it has ended.</summary>
    private static bool Advance(ref UiParticle particle, float delta, bool attracted, Vector2 target)
    {
        var effect = particle.Effect;
        particle.Age += delta;
        particle.Velocity *= MathF.Exp(-MathF.Max(0f, effect.Drag) * delta);
        particle.Velocity.Y -= effect.Gravity * delta;
        particle.FreePosition += particle.Velocity * delta;

        if (attracted)
        {
            var pull = effect.AttractSeconds > 0f ? (particle.Age - effect.AttractDelay) / effect.AttractSeconds : particle.Age >= effect.AttractDelay ? 1f : 0f;
            if (pull >= 1f)
            {
                return false;
            }

            var t = Math.Clamp(pull, 0f, 1f);
            particle.Position = Vector2.Lerp(particle.FreePosition, target, t * t);
            particle.Size = particle.BirthSize;
            particle.Color = particle.BirthColor;
            return true;
        }

        if (particle.Age >= particle.Lifetime)
        {
            return false;
        }

        var life = particle.Age / particle.Lifetime;
        particle.Position = particle.FreePosition;
        particle.Size = particle.BirthSize * (1f + (effect.EndSizeFactor - 1f) * life);
        var fadeFrom = Math.Clamp(effect.FadeFrom, 0f, 1f);
        var fade = life <= fadeFrom ? 1f : 1f - ((life - fadeFrom) / MathF.Max(1f - fadeFrom, MinScale));
        particle.Color = particle.BirthColor with { A = (byte)MathF.Round(particle.BirthColor.A * Math.Clamp(fade, 0f, 1f)) };
        return true;
    }

    /// <summary>The attractor's centre in this view's canvas units from its own centre, as of the last layout.</summary>
    private bool TryGetTarget(out Vector2 target)
    {
        target = Vector2.Zero;
        if (Attractor is not { } attractor || !attractor.Exists() || !attractor.GameObject.ActiveInHierarchy)
        {
            return false;
        }

        var scale = MathF.Max(RectTransform.WorldScale.X, MinScale);
        target = (attractor.WorldRect.Center - RectTransform.WorldRect.Center) / scale;
        return true;
    }
}
