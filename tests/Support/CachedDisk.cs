// A disk for the store's saves that behaves as a real one does through a power cut: what is written
// can be read back at once, but only what a save flushed to the disk survives a cut (a file created
// and renamed, but never flushed, comes back empty); a rename is whole or not at all. It lists every
// operation, can lose power before any one of them (and stays off), and can refuse every new file
// as a read-only or a full disk does.
using FamilyErrands.Engine.Store;

namespace FamilyErrands.Tests.Support;

internal sealed class CachedDisk : ISaveFileSystem
{
    // What each file made here holds on the disk itself, by its present name.
    private readonly Dictionary<string, byte[]> durable = new(StringComparer.Ordinal);

    /// <summary>"create F", "write N bytes to F", "flush F", "replace F over G", "delete F", by file name.</summary>
    public List<string> Operations { get; } = [];

    /// <summary>The operation (counted from 0 in <see cref="Operations"/>) before which the power goes.</summary>
    public int? PowerCutAt { get; set; }

    /// <summary>What every new file meets, when set.</summary>
    public Exception? CreateRefusal { get; set; }

    public Stream CreateNew(string path)
    {
        Record($"create {Path.GetFileName(path)}");
        if (CreateRefusal is { } refusal)
        {
            throw refusal;
        }

        var file = new RecordedFile(this, path);
        durable[path] = [];
        return file;
    }

    public void FlushToDisk(Stream file)
    {
        var path = ((FileStream)file).Name;
        Record($"flush {Path.GetFileName(path)}");
        file.Flush();
        durable[path] = File.ReadAllBytes(path);
    }

    public void Replace(string source, string target)
    {
        Record($"replace {Path.GetFileName(source)} over {Path.GetFileName(target)}");
        File.Move(source, target, overwrite: true);
        if (durable.Remove(source, out var content))
        {
            durable[target] = content;
        }
    }

    public void Delete(string path)
    {
        Record($"delete {Path.GetFileName(path)}");
        File.Delete(path);
        durable.Remove(path);
    }

    /// <summary>The power goes now: every file made here keeps only what was flushed, and nothing more reaches the disk.</summary>
    public void CutPower()
    {
        PowerCutAt = Operations.Count;
        foreach (var (path, content) in durable)
        {
            if (File.Exists(path))
            {
                File.WriteAllBytes(path, content);
            }
        }

        durable.Clear();
    }

    private void Record(string operation)
    {
        if (Operations.Count >= PowerCutAt)
        {
            if (Operations.Count == PowerCutAt)
            {
                CutPower();
                Operations.Add("power cut");
            }

            throw new IOException("the power is off");
        }

        Operations.Add(operation);
    }

    private sealed class RecordedFile(CachedDisk disk, string path) : FileStream(path, FileMode.CreateNew, FileAccess.Write)
    {
        // A file stream of a derived type hands every write, a span's too, to this one.
        public override void Write(byte[] buffer, int offset, int count)
        {
            disk.Record($"write {count} bytes to {Path.GetFileName(Name)}");
            base.Write(buffer, offset, count);
        }
    }
}
