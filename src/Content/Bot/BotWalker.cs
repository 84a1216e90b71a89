using System.Numerics;
using Engine.Core;
using Engine.Navigation;

namespace Content.Bot;

/// <summary>
/// Where the bot's feet go: follows a navigation route to a destination, plans again when the destination moves or the
/// route gets old, stops at the edge of a camera's view, and works itself loose when it makes no headway (a new
/// route, then a jump and a sidestep).
/// </summary>
public sealed class BotWalker
{
    private const double ReplanSeconds = 2.5;
    private const double ProgressSeconds = 1.2;
    private const float ReplanDistance = 1.5f;

    private readonly BotNavigator _nav = new();
    private Vector3 _plannedFor;
    private double _plannedAt = double.NegativeInfinity;
    private bool _replan;
    private Vector3 _progressFrom;
    private double _progressAt;
    private int _stuck;
    private double _unstickUntil;
    private float _unstickSide = 1f;

    /// <summary>The route being followed.</summary>
    public BotNavigator Navigator => _nav;

    /// <summary>Set when the walker wants a jump this frame.</summary>
    public bool JumpWanted { get; private set; }

    /// <summary>
    /// The flat unit direction to walk in from <paramref name="feet"/> towards <paramref name="destination"/>, zero once
    /// within <paramref name="arrive"/> metres or at a camera's view. A <paramref name="target"/> the route cannot
    /// reach and that is out of sight is put aside for a while.
    /// </summary>
    public Vector3 Toward(World world, Vector3 destination, float arrive, Vector3 feet, double now, BotTarget? target, WatchVolumes volumes)
    {
        if (_replan || !_nav.HasRoute || Vector3.Distance(destination, _plannedFor) > ReplanDistance || now - _plannedAt > ReplanSeconds)
        {
            _nav.Plan(world.Navigation().Mesh, feet, destination, volumes);
            _plannedFor = destination;
            _plannedAt = now;
            _replan = false;
        }

        Vector3 walk = _nav.Steer(feet, arrive);
        if (_nav.Arrived && target != null && !target.Visible && BotNavigator.Flat(feet, target.Position) > arrive + 2f)
        {
            // The route ends short of the target and it is out of sight: try the others for a while.
            target.SkipUntil = now + 8.0;
            _replan = true;
        }

        if (walk != Vector3.Zero && volumes.Containing(feet) < 0 && volumes.Containing(feet + (walk * 0.8f)) >= 0)
        {
            // One more step would be into a camera's view: stop at the edge.
            return Vector3.Zero;
        }

        return walk;
    }

    /// <summary>
    /// Passes <paramref name="walk"/> through, or a sidestep while working loose; notices when the feet have not moved
    /// for a while although the bot meant to walk.
    /// </summary>
    public Vector3 Unstick(Vector3 walk, Vector3 feet, double real, RandomSource random)
    {
        JumpWanted = false;
        if (real < _unstickUntil)
        {
            Vector3 side = Vector3.Cross(Vector3.UnitY, walk == Vector3.Zero ? Vector3.UnitZ : walk) * _unstickSide;
            return Vector3.Normalize(side + (walk * 0.3f));
        }

        if (walk == Vector3.Zero || real - _progressAt >= ProgressSeconds)
        {
            if (walk != Vector3.Zero)
            {
                Progress(feet, real, random);
            }

            _progressAt = real;
            _progressFrom = feet;
        }

        return walk;
    }

    private void Progress(Vector3 feet, double real, RandomSource random)
    {
        if (BotNavigator.Flat(feet, _progressFrom) >= 0.5f)
        {
            _stuck = 0;
            return;
        }

        _stuck++;
        _replan = true;
        if (_stuck >= 2)
        {
            _unstickSide = random.Value > 0.5f ? 1f : -1f;
            _unstickUntil = real + 0.7;
            JumpWanted = true;
        }
    }
}
