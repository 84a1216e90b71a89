/*
 * Shows the brief visual and sound effects of gunfire from slots that are reused rather than
 * created per shot. OnCreated builds a pool for each kind of effect plus a ring of sound emitters,
 * and until then Impact and Tracer find empty arrays and do nothing. Those two methods claim the
 * slot at a pool's cursor, advance the cursor and restart the slot with the current scaled time.
 * OnFrame then ages the live slots through Animate, which grows, drifts and fades them and hides
 * those whose lifetime has run out.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;

namespace Game.Platform.Weapons;

/// <summary>
/// The short-lived marks of gunfire: a spark and a puff of dust where bullets land, bullet holes on walls and tracer
/// streaks. Every effect
/// comes from fixed pools built when the component is created and reused oldest first, so firing never allocates.
/// </summary>
public sealed class ImpactEffects : Component
{
    /// <summary>Sizes of the pools.</summary>
    public int puffCount = 32;

    /// <inheritdoc cref="puffCount"/>
    public int holeCount = 48;

    /// <inheritdoc cref="puffCount"/>
    public int tracerCount = 12;

    /// <inheritdoc cref="puffCount"/>
    public int sparkCount = 16;

    /// <summary>Lifetimes in seconds.</summary>
    public float puffLifetime = 0.45f;

    /// <inheritdoc cref="puffLifetime"/>
    public float holeLifetime = 9f;

    /// <inheritdoc cref="puffLifetime"/>
    public float tracerLifetime = 0.05f;

    /// <inheritdoc cref="puffLifetime"/>
    public float sparkLifetime = 0.06f;

    /// <summary>The sound of a bullet striking, played from a few emitters in turn at the impact points.</summary>
    public SoundClip? impactSound;

    /// <inheritdoc cref="impactSound"/>
    public int emitterCount = 6;

    private SoundSource[] _emitters = Array.Empty<SoundSource>();
    private int _nextEmitter;
    /// <summary>
    /// Each pool has its own cursor, which must stay below the pool's length. The arrays start
    /// empty instead of null, so length checks are enough before creation.
    /// </summary>
    private Slot[] _puffs = Array.Empty<Slot>();
    private Slot[] _holes = Array.Empty<Slot>();
    private Slot[] _tracers = Array.Empty<Slot>();
    private Slot[] _sparks = Array.Empty<Slot>();
    private int _nextSpark;
    private int _nextPuff;
    private int _nextHole;
    private int _nextTracer;

    /// <summary>Number of effects showing now (puffs, holes and tracers).</summary>
    public int ActiveCount
    {
        get
        {
            // Sparks count too: a bullet on metal that claims only idle slots adds three, a puff,
            // a spark and a hole.
            return Count(_puffs) + Count(_holes) + Count(_tracers) + Count(_sparks);

            static int Count(Slot[] slots)
            {
                int n = 0;
                foreach (Slot s in slots)
                {
                    n += s.Alive ? 1 : 0;
                }

                return n;
            }
        }
    }

    /// <summary>Shows the impact of a bullet at <paramref name="point"/> on a surface facing <paramref name="normal"/>.</summary>
    public void Impact(Vector3 point, Vector3 normal, SurfaceKind surface)
    {
        // An empty puff pool ends the whole impact here, so a puffCount of 0 also silences the
        // sound and leaves no sparks or holes.
        if (_puffs.Length == 0)
        {
            return;
        }

        float now = (float)Time.ScaledTime;
        // Normalizing a zero vector would give NaN positions, so a missing normal falls back to
        // straight up.
        Vector3 n = normal.LengthSquared() > 1e-8f ? Vector3.Normalize(normal) : Vector3.UnitY;
        // Slot is a struct, so it is taken by ref; changes to a copy would never reach the pool.
        ref Slot puff = ref _puffs[_nextPuff];
        // The cursor wraps, 31 going back to 0 in a pool of 32. The slot is taken even if still
        // showing, so a 33rd puff within one lifetime replaces the first.
        _nextPuff = (_nextPuff + 1) % _puffs.Length;
        Color tint = surface switch
        {
            SurfaceKind.Flesh => new Color(0.62f, 0.04f, 0.05f, 0.9f),
            SurfaceKind.Metal => new Color(1f, 0.82f, 0.35f, 1f),
            // Dust darker than the ground it rises from, so it reads on sand and concrete alike.
            _ => new Color(0.42f, 0.38f, 0.33f, 0.8f),
        };
        puff.Start(point + (n * 0.05f), Quaternion.Identity, tint, now, surface == SurfaceKind.Metal ? 0.18f : puffLifetime);
        // Set on every impact because a reused slot keeps the glow of the last surface it served.
        puff.Renderer.Emissive = surface == SurfaceKind.Metal;
        puff.Grow = surface == SurfaceKind.Metal ? 0.12f : 0.55f;
        puff.Drift = n * (surface == SurfaceKind.Flesh ? 0.25f : 0.6f);
        if (_sparks.Length > 0 && surface != SurfaceKind.Flesh)
        {
            ref Slot spark = ref _sparks[_nextSpark];
            _nextSpark = (_nextSpark + 1) % _sparks.Length;
            spark.Start(point + (n * 0.03f), Quaternion.Identity, new Color(1f, 0.86f, 0.5f), now, sparkLifetime);
            spark.Grow = 0f;
            spark.Drift = Vector3.Zero;
        }

        if (impactSound != null && _emitters.Length > 0)
        {
            // Taking emitters in turn keeps a new impact from moving the one that has just started
            // playing.
            SoundSource emitter = _emitters[_nextEmitter];
            _nextEmitter = (_nextEmitter + 1) % _emitters.Length;
            emitter.Transform.Position = point;
            emitter.Pitch = surface == SurfaceKind.Metal ? World.Random.Range(1.5f, 1.8f) : World.Random.Range(0.85f, 1.1f);
            emitter.PlayOnceOver(impactSound, surface == SurfaceKind.Flesh ? 0.5f : 0.8f);
        }
        if (surface == SurfaceKind.Flesh || _holes.Length == 0)
        {
            return;
        }

        ref Slot hole = ref _holes[_nextHole];
        _nextHole = (_nextHole + 1) % _holes.Length;
        // The hole is a cylinder that is thin along Y, so turning Y onto the normal lays it flat
        // against the surface.
        Quaternion facing = Rotations.FromTo(Vector3.UnitY, n);
        Color mark = surface == SurfaceKind.Metal ? new Color(0.85f, 0.85f, 0.8f) : new Color(0.08f, 0.07f, 0.07f);
        hole.Start(point + (n * 0.004f), facing, mark, now, holeLifetime);
        hole.Grow = 0f;
        hole.Drift = Vector3.Zero;
    }

    /// <summary>Shows a tracer streak from the muzzle to where the shot ended.</summary>
    public void Tracer(Vector3 from, Vector3 to)
    {
        if (_tracers.Length == 0)
        {
            return;
        }

        Vector3 span = to - from;
        float length = span.Length();
        // Besides dropping streaks too short to matter, this keeps the division by length below
        // away from zero.
        if (length < 0.5f)
        {
            return;
        }

        ref Slot tracer = ref _tracers[_nextTracer];
        _nextTracer = (_nextTracer + 1) % _tracers.Length;
        // The box is centred on its slot, so it sits at the midpoint: a shot from z = 0 to z = 10
        // is placed at z = 5 with length 10.
        tracer.Start((from + to) * 0.5f, Rotations.LookRotation(span / length), new Color(1f, 0.9f, 0.55f, 0.8f), (float)Time.ScaledTime, tracerLifetime);
        // Start resets the scale but not the size, so the length has to be written for each shot.
        tracer.Renderer.Size = new Vector3(0.012f, 0.012f, length);
        tracer.Grow = 0f;
        tracer.Drift = Vector3.Zero;
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        // Pool sizes are read only here; changing a count afterwards has no effect.
        _puffs = Build("Impact Puff", puffCount, PrimitiveShape.Sphere, new Vector3(0.18f), emissive: false);
        _holes = Build("Bullet Hole", holeCount, PrimitiveShape.Cylinder, new Vector3(0.07f, 0.006f, 0.07f), emissive: false);
        _tracers = Build("Tracer", tracerCount, PrimitiveShape.Box, new Vector3(0.012f, 0.012f, 1f), emissive: true);
        _sparks = Build("Impact Spark", sparkCount, PrimitiveShape.Sphere, new Vector3(0.07f), emissive: true);
        _emitters = new SoundSource[Math.Max(0, emitterCount)];
        for (int i = 0; i < _emitters.Length; i++)
        {
            _emitters[i] = new SceneObject("Impact Sound", Owner).AddComponent(new SoundSource { Blend3D = 1f, MaxDistance = 40f });
        }
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        float now = (float)Time.ScaledTime;
        float dt = Time.DeltaTime;
        Animate(_puffs, now, dt, fade: true);
        Animate(_holes, now, dt, fade: false);
        Animate(_tracers, now, dt, fade: false);
        Animate(_sparks, now, dt, fade: false);
    }

    /// <summary>
    /// Ages one pool. With fade off, a slot keeps its full tint until it disappears.
    /// </summary>
    private static void Animate(Slot[] slots, float now, float dt, bool fade)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            ref Slot s = ref slots[i];
            if (!s.Alive)
            {
                continue;
            }

            float age = now - s.Born;
            // Stopping at equality also catches a lifetime of zero before it is used as a divisor.
            if (age >= s.Lifetime)
            {
                s.Stop();
                continue;
            }

            float t = age / s.Lifetime;
            // Drift applies only to slots that grow. Scale runs from 1 to 1 + 8 × Grow, so a dust
            // puff with Grow 0.55 nears 5.4 times its size.
            if (s.Grow > 0f)
            {
                s.Transform.LocalScale = new Vector3(1f + (s.Grow * 8f * t));
                s.Transform.Position += s.Drift * dt;
            }

            if (fade)
            {
                // Computed from the stored tint, not the current colour, so the fade does not
                // compound: 0.8 alpha is 0.4 at half life.
                s.Renderer.Color = s.Tint.WithAlpha(s.Tint.A * (1f - t));
            }
        }
    }

    /// <summary>
    /// Makes hidden objects under the owner, ready for Start to show. A negative count gives an
    /// empty pool, and the white is replaced by the tint on first use.
    /// </summary>
    private Slot[] Build(string name, int count, PrimitiveShape shape, Vector3 size, bool emissive)
    {
        var slots = new Slot[Math.Max(0, count)];
        for (int i = 0; i < slots.Length; i++)
        {
            var obj = new SceneObject(name, Owner);
            ShapeRenderer renderer = obj.AddComponent<ShapeRenderer>();
            renderer.Set(shape, size, Color.White);
            renderer.CastsShadow = false;
            renderer.Emissive = emissive;
            renderer.Visible = false;
            slots[i] = new Slot(obj.Transform, renderer);
        }

        return slots;
    }

    private struct Slot
    {
        public Slot(Transform transform, ShapeRenderer renderer)
        {
            Transform = transform;
            Renderer = renderer;
        }

        public Transform Transform;
        public ShapeRenderer Renderer;
        public Color Tint;
        public Vector3 Drift;
        public float Born;
        public float Lifetime;
        public float Grow;
        public bool Alive;

        /// <summary>
        /// Restarts the slot whether idle or showing, clearing the scale left by earlier growth.
        /// Grow and Drift are not reset, so the caller must set both afterwards or the previous
        /// effect's values carry over.
        /// </summary>
        public void Start(Vector3 position, Quaternion rotation, Color tint, float now, float lifetime)
        {
            Transform.SetPositionAndRotation(position, rotation);
            Transform.LocalScale = Vector3.One;
            Tint = tint;
            Renderer.Color = tint;
            Renderer.Visible = true;
            Born = now;
            Lifetime = lifetime;
            Alive = true;
        }

        /// <summary>
        /// Only hides the slot; its object stays in the pool for the next Start.
        /// </summary>
        public void Stop()
        {
            Alive = false;
            Renderer.Visible = false;
        }
    }
}
