using System.Numerics;
using Engine.Core;

namespace Game.Mission;

/// <summary>A plain linear move of its object between two placements, started on demand; it counts scaled time.</summary>
public sealed class LerpCameraMove : Component
{
    /// <summary>The mover that started last.</summary>
    public static LerpCameraMove? instance;

    /// <summary>Where the move starts.</summary>
    public Transform? startPos;

    /// <summary>Where the move ends.</summary>
    public Transform? endPos;

    /// <summary>True while a move may run; a move clears it when done.</summary>
    public bool repeatable = true;

    /// <summary>Pace of a move: it takes <see cref="duration"/> / speed seconds.</summary>
    public float speed = 1f;

    /// <summary>Seconds a move takes at speed 1.</summary>
    public float duration = 3f;

    /// <summary>Stores the two placements and starts a move between them.</summary>
    public void SetPositions(Transform? Pos1, Transform? Pos2)
    {
        startPos = Pos1;
        endPos = Pos2;
        StartRoutine(nameof(moveCam), moveCam());
    }

    /// <summary>The linear move: from the start placement to the end placement while <see cref="repeatable"/> holds.</summary>
    public IEnumerator<Wait> moveCam()
    {
        while (repeatable && startPos != null && endPos != null)
        {
            yield return Wait.For(StartRoutine(nameof(RepeatLerp), RepeatLerp(startPos.Position, endPos.Position, duration)));
        }

        yield return Wait.NextFrame;
    }

    /// <summary>Moves from <paramref name="a"/> to <paramref name="b"/> over <paramref name="time"/> / speed seconds.</summary>
    public IEnumerator<Wait> RepeatLerp(Vector3 a, Vector3 b, float time)
    {
        float rate = speed / time;
        float t = 0f;
        while (true)
        {
            t += Time.DeltaTime * rate;
            Transform.Position = Vector3.Lerp(a, b, Math.Clamp(t, 0f, 1f));
            yield return Wait.NextFrame;
            if (t >= 1f)
            {
                repeatable = false;
                yield break;
            }
        }
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => instance = this;
}
