namespace Gravewall.Platform;

/// <summary>Where a test cuts an <see cref="AtomicFileWriter"/> write short to mimic a crash or a full disk.</summary>
internal enum WriteStage
{
    /// <summary>After <see cref="WriteInterruption.BytesWritten"/> bytes of the content reached the temporary file.</summary>
    PartwayThroughContent,
    BeforeFlush,
    BeforeRename,
}

internal readonly record struct WriteInterruption(WriteStage Stage, int BytesWritten = 0);
