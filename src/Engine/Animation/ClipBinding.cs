using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// One clip's tracks resolved to the transforms of one animated object. Paths are looked up once, when the clip is
/// first applied there; a path that leads nowhere is reported once and its track skipped.
/// </summary>
internal sealed class ClipBinding
{
    private readonly IReadOnlyList<ClipTrack> _tracks;
    private readonly Transform?[] _targets;

    public ClipBinding(KeyframeClip clip, Transform root, Log log, string who)
    {
        _tracks = clip.Tracks;
        _targets = new Transform?[_tracks.Count];
        for (int i = 0; i < _targets.Length; i++)
        {
            string path = _tracks[i].Path;
            Transform? target = path.Length == 0 ? root : root.Find(path);
            if (target == null)
            {
                log.Warning($"{who}: clip '{clip.Name}' drives '{path}', which is not below '{root.Owner.Name}'; that track is skipped.");
            }

            _targets[i] = target;
        }
    }

    /// <summary>Writes the clip's pose at a time within one pass.</summary>
    public void Apply(float passTime)
    {
        for (int i = 0; i < _targets.Length; i++)
        {
            Transform? target = _targets[i];
            if (target != null && !target.Owner.IsDestroyed)
            {
                _tracks[i].Apply(target, passTime);
            }
        }
    }

    /// <summary>Moves the current pose towards the clip's pose at a time by a weight in 0..1.</summary>
    public void Blend(float passTime, float weight)
    {
        for (int i = 0; i < _targets.Length; i++)
        {
            Transform? target = _targets[i];
            if (target != null && !target.Owner.IsDestroyed)
            {
                _tracks[i].Blend(target, passTime, weight);
            }
        }
    }
}
