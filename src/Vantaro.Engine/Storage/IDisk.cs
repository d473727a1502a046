namespace Vantaro.Engine.Storage;

/// <summary>The few steps from which a <see cref="SafeFile"/> is built. Any of them may fail, or be the last.</summary>
public interface IDisk
{
    /// <summary>Whether anything lies at the path: a folder or a pipe there is a damaged file.</summary>
    bool Exists(string path);

    /// <summary>
    /// Whether something other than a plain file lies at the path: a folder, a pipe, a socket, a device or a link that
    /// leads nowhere. It is never read, written over or deleted: it may hold anything, never answer or never end.
    /// </summary>
    bool IsBlocked(string path);

    /// <summary>
    /// The file that a link at the path leads to, which a file written by replacing must replace, so that the link stays
    /// a link; the path itself where it is none.
    /// </summary>
    string LeadsTo(string path);

    /// <summary>Whether the path itself is a link, and not a file reached through a folder that is one.</summary>
    bool IsLink(string path);

    byte[] Read(string path);

    /// <param name="flush">Wait until the bytes would outlast a power cut, which can take many frames.</param>
    void Write(string path, byte[] bytes, bool flush);

    /// <summary>Renames a file in one step, replacing whatever file had that name. A damaged one may be a folder or a pipe.</summary>
    void Move(string from, string to);

    void Delete(string path);
}
