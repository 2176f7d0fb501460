namespace Vexar.Engine;

/// <summary>The parts below one transform that a set of clips moves, with their resting poses.</summary>
internal sealed class PartRig
{
    private readonly Part[] _parts;
    private readonly Dictionary<AnimationClip, int[]> _partOfTrack = [];

    public PartRig(Transform root, IEnumerable<AnimationClip> clips)
    {
        List<Part> parts = [];
        Dictionary<string, int> slots = [];
        foreach (var clip in clips)
            _partOfTrack[clip] = [.. clip.Tracks.Select(Bind)];
        _parts = [.. parts];

        int Bind(ClipTrack track)
        {
            if (!slots.TryGetValue(track.Part, out var slot))
            {
                var transform = Find(root, track.Part);
                slot = slots[track.Part] = transform is null ? -1 : parts.Count;
                if (transform is not null)
                    parts.Add(new Part(transform));
            }
            if (slot >= 0)
                parts[slot].Claim(track.Channel);
            return slot;
        }
    }

    /// <summary>The first descendant with a name, however deep; the root itself for the empty name.</summary>
    public static Transform? Find(Transform root, string name)
    {
        if (name.Length == 0)
            return root;
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.Children[i];
            if ((child.Name == name ? child : Find(child, name)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Shows a clip at a time. With a weight below 1, the rest is the pose that was last held.</summary>
    public void Show(AnimationClip? clip, float time, float weight = 1)
    {
        foreach (var part in _parts)
            part.Pose = PartPose.Rest;
        if (clip is not null)
        {
            var slots = _partOfTrack[clip];
            for (var i = 0; i < slots.Length; i++)
            {
                if (slots[i] >= 0)
                    _parts[slots[i]].Pose.Add(clip.Tracks[i].Channel, clip.Tracks[i].ValueAt(time));
            }
        }
        foreach (var part in _parts)
        {
            if (weight < 1)
                part.Pose = PartPose.Mix(part.Held, part.Pose, weight);
            part.Write();
        }
    }

    /// <summary>Remembers the pose last shown as the start of a fade.</summary>
    public void Hold()
    {
        foreach (var part in _parts)
            part.Held = part.Pose;
    }

    private sealed class Part(Transform transform)
    {
        public PartPose Pose = PartPose.Rest;
        public PartPose Held = PartPose.Rest;

        private readonly Vector3 _position = transform.LocalPosition;
        private readonly Quaternion _rotation = transform.LocalRotation;
        private readonly Vector3 _scale = transform.LocalScale;

        // A channel that no clip uses is left to other code.
        private int _channels;

        public void Claim(PoseChannel channel) => _channels |= 1 << (int)channel;

        public void Write()
        {
            if (Has(PoseChannel.Move))
                transform.LocalPosition = _position + Pose.Offset;
            if (Has(PoseChannel.Turn))
                transform.LocalRotation = Pose.Turn * _rotation;
            if (Has(PoseChannel.Scale))
                transform.LocalScale = _scale * Pose.Scale;
        }

        private bool Has(PoseChannel channel) => (_channels & 1 << (int)channel) != 0;
    }
}
