/*
 * Turns a clip's keyed poses into tables indexed by key and then by bone, and blends between them
 * at a given time. The constructor resolves bone names once, and Sample then finds the two keys
 * around the time and mixes their rows. Key times and eases are still read from the clip, so rows
 * and keys must match one to one; Clip keeps that by refusing new keys once a binding exists.
 */
using System.Numerics;
using Turnkey.Engine.Tweening;

namespace Turnkey.Engine.Animation;

/// <summary>A clip's keys laid out by one skeleton's bone indices, so that sampling looks nothing up by name.</summary>
internal sealed class ClipBinding
{
    private readonly Clip clip;
    private readonly Quaternion[][] rotations;
    private readonly Vector3[][] offsets;

    public ClipBinding(Clip clip, Skeleton skeleton)
    {
        this.clip = clip;
        var keys = clip.Keys;
        rotations = new Quaternion[keys.Count][];
        offsets = new Vector3[keys.Count][];
        for (var k = 0; k < keys.Count; k++)
        {
            rotations[k] = new Quaternion[skeleton.BoneCount];
            offsets[k] = new Vector3[skeleton.BoneCount];
            // A new Quaternion array holds all zeros, which is no rotation, so bones the pose
            // leaves out need identity; zero offsets already mean rest.
            Array.Fill(rotations[k], Quaternion.Identity);
            foreach (var entry in keys[k].Pose.Entries)
            {
                var bone = skeleton.IndexOf(entry.Bone);
                if (bone < 0)
                {
                    throw new ArgumentException($"Clip {clip.Name}: pose {keys[k].Pose.Name} turns {entry.Bone}, which skeleton {skeleton.Name} lacks");
                }

                rotations[k][bone] = entry.Rotation;
                offsets[k][bone] = entry.Offset;
            }
        }
    }

    /// <summary>Writes each bone's turn and offset from rest at <paramref name="time"/> seconds into the clip.</summary>
    public void Sample(float time, Quaternion[] rotation, Vector3[] offset)
    {
        var keys = clip.Keys;
        if (keys.Count == 0)
        {
            Array.Fill(rotation, Quaternion.Identity);
            Array.Fill(offset, Vector3.Zero);
            return;
        }

        var last = keys.Count - 1;
        int from;
        int to;
        float fromTime;
        float toTime;
        if (time < keys[0].Time)
        {
            // A loop wraps backwards: with length 1 and keys at 0.2 and 0.8, time 0.1 runs from
            // -0.2 to 0.2, a fraction of 0.75. A play-once clip holds its first pose.
            from = clip.Loops ? last : 0;
            to = 0;
            fromTime = clip.Loops ? keys[last].Time - clip.Length : 0f;
            toTime = keys[0].Time;
        }
        else if (time >= keys[last].Time)
        {
            from = last;
            to = clip.Loops ? 0 : last;
            fromTime = keys[last].Time;
            toTime = clip.Loops ? keys[0].Time + clip.Length : keys[last].Time;
        }
        else
        {
            from = 0;
            // Stops before the last key because time is below it; of keys sharing a time, the
            // latest becomes the start.
            while (keys[from + 1].Time <= time)
            {
                from++;
            }

            to = from + 1;
            fromTime = keys[from].Time;
            toTime = keys[to].Time;
        }

        var span = toTime - fromTime;
        // The ease is the arriving key's. A zero span, as past a play-once clip's last key, takes
        // the target pose instead of dividing by zero.
        var t = span > 0f ? Eases.Evaluate(keys[to].Ease, (time - fromTime) / span) : 1f;
        var a = rotations[from];
        var b = rotations[to];
        var oa = offsets[from];
        var ob = offsets[to];
        for (var i = 0; i < rotation.Length; i++)
        {
            rotation[i] = Quaternion.Slerp(a[i], b[i], t);
            offset[i] = Vector3.Lerp(oa[i], ob[i], t);
        }
    }
}
