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
/// must tell. A target nobody animates holds nothing, so its setters pay one test of a null field.
/// </summary>
internal struct PoseWatchers
{
    // The one pose that binds the target, or an array of them once another does; one is usual, and a pose
    // writing its own target is told without reaching for an array.
    private object? poses;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly void Tell()
    {
        if (poses is not null)
            TellAll(poses);
    }

    private static void TellAll(object poses)
    {
        if (poses is AnimatorPose one)
        {
            one.NoteWrite();
            return;
        }
        foreach (var pose in Unsafe.As<AnimatorPose[]>(poses))
            pose.NoteWrite();
    }

    public void Add(AnimatorPose pose)
    {
        if (poses is null)
            poses = pose;
        else if (poses != pose && Array.IndexOf(All(), pose) < 0)
            poses = (AnimatorPose[])[.. All(), pose];
    }

    public void Remove(AnimatorPose pose)
    {
        if (poses == pose)
            poses = null;
        else if (poses is AnimatorPose[] all && Array.IndexOf(all, pose) >= 0)
            poses = all.Length == 2 ? all[all[0] == pose ? 1 : 0] : Array.FindAll(all, p => p != pose);
    }

    private readonly AnimatorPose[] All() => poses as AnimatorPose[] ?? [Unsafe.As<AnimatorPose>(poses!)];
}
