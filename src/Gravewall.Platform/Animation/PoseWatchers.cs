using System.Runtime.CompilerServices;

namespace Gravewall.Platform;

/// <summary>
/// Something whose animatable properties read back as the values last stored in them, and which tells
/// the poses that bind it whenever one of them is written.
/// </summary>
internal interface IPoseTarget
{
    ref PoseWatchers Watchers { get; }
}

/// <summary>
/// The poses that bind properties of one object or component, told by each write to those properties.
/// A value set by code is put back at the next pose; told of the writes, a pose need not read every bound
/// property back each frame to find the ones code wrote: without a word from its targets, what it last
/// wrote still stands. Every setter of such a property, and every other path that changes what it reads,
/// must tell. A target nobody animates holds no array, so its setters pay one test of a null field.
/// </summary>
internal struct PoseWatchers
{
    private AnimatorPose[]? poses;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly void Tell()
    {
        if (poses is not null)
            TellAll(poses);
    }

    private static void TellAll(AnimatorPose[] poses)
    {
        foreach (var pose in poses)
            pose.NoteWrite();
    }

    public void Add(AnimatorPose pose)
    {
        if (poses is null)
            poses = [pose];
        else if (Array.IndexOf(poses, pose) < 0)
            poses = [.. poses, pose];
    }

    public void Remove(AnimatorPose pose)
    {
        if (poses is null || Array.IndexOf(poses, pose) < 0)
            return;
        poses = poses.Length == 1 ? null : Array.FindAll(poses, p => p != pose);
    }
}
