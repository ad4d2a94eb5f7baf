namespace Gravewall.Platform;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the complete old file or the complete new one:
/// the content goes to a temporary file beside the target, is forced to disk, and only then renamed over it.
/// </summary>
internal sealed class AtomicFileWriter(WriteInterruption? interruption = null)
{
    internal const string TemporarySuffix = ".tmp";

    public void Write(string path, byte[] content)
    {
        // A fixed name means a temporary file orphaned by a crash is simply truncated by the next save.
        var temporaryPath = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                WriteContent(stream, content);
                InterruptAt(WriteStage.BeforeFlush);
                stream.Flush(flushToDisk: true);
            }

            InterruptAt(WriteStage.BeforeRename);
            File.Move(temporaryPath, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporaryPath);
            throw;
        }
    }

    private void WriteContent(FileStream stream, byte[] content)
    {
        if (interruption is { Stage: WriteStage.PartwayThroughContent, BytesWritten: var count })
        {
            stream.Write(content, 0, Math.Min(count, content.Length));
            stream.Flush(flushToDisk: true);
            throw Interrupted();
        }

        stream.Write(content);
    }

    private void InterruptAt(WriteStage stage)
    {
        if (interruption?.Stage == stage)
        {
            throw Interrupted();
        }
    }

    private IOException Interrupted() => new($"Write interrupted at {interruption}.");

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next save truncates it.
        }
    }
}
