/*
 * Runs the file service against a real folder and checks its edge cases: missing files and
 * folders, overwriting, patterns and file names. Each test gets its own GUID-named root under the
 * temp path, made in the constructor and deleted with its contents in Dispose, so tests can't see
 * each other's files.
 */
using Vexo.Content;

namespace Vexo.Tests.Content;

public sealed class FileSystemServiceTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "vexo-fs-" + Guid.NewGuid().ToString("N"));

    public FileSystemServiceTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string At(params string[] parts) => Path.Combine([_root, .. parts]);

    [Fact]
    public void DeleteDirectory_RemovesTheWholeTree_AndIgnoresAMissingOne()
    {
        FileSystemService.CreateDirectory(At("a", "b", "c"));
        FileSystemService.FileWriteAllText(At("a", "b", "c", "f.txt"), "x");

        FileSystemService.DeleteDirectory(At("a"));
        // Directory.Delete would throw for a missing folder; the service must not.
        FileSystemService.DeleteDirectory(At("missing"));

        Assert.False(FileSystemService.DirectoryExists(At("a")));
    }

    [Fact]
    public void WriteAllBytes_MakesTheFolderChain_WhileWriteAllTextNeedsIt()
    {
        FileSystemService.WriteAllBytes(At("x", "y", "m.bin"), new byte[] { 1, 2, 3 });

        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(At("x", "y", "m.bin")));
        // Text writes make no folders, so a caller has to create z first.
        Assert.Throws<DirectoryNotFoundException>(() => FileSystemService.FileWriteAllText(At("z", "t.txt"), "x"));
    }

    [Fact]
    public void Text_RoundTripsAsUtf8_AndOverwrites()
    {
        var path = At("t.txt");
        // This text takes 23 bytes and the next one 19, so leftovers would show if the file
        // weren't cut to its new length.
        FileSystemService.FileWriteAllText(path, "old text that is longer");
        FileSystemService.FileWriteAllText(path, "Привет 你好");

        Assert.Equal("Привет 你好", FileSystemService.FileReadAllText(path));
        // D0 9F is the first letter in UTF-8; finding it at the very start shows that no byte
        // order mark is written.
        Assert.Equal(new byte[] { 0xD0, 0x9F }, File.ReadAllBytes(path)[..2]);
        Assert.True(FileSystemService.FileExists(path));
        Assert.InRange(FileSystemService.GetFileCreationTimeUtc(path), DateTime.UtcNow.AddMinutes(-5), DateTime.UtcNow.AddMinutes(1));
    }

    [Fact]
    public void Patterns_FindTopLevelFilesOnly_AndNoMatchFails()
    {
        FileSystemService.FileWriteAllText(At("level_1.json"), "1");
        FileSystemService.FileWriteAllText(At("level_2.json"), "2");
        // This name fits the pattern too, but it lies in a subfolder and must not be found.
        FileSystemService.WriteAllBytes(At("sub", "level_3.json"), new byte[] { 3 });

        var found = FileSystemService.DirectoryGetFiles(_root, "level_?.json").Order().ToArray();

        Assert.Equal(new[] { At("level_1.json"), At("level_2.json") }, found);
        // Two files match and either one may be returned.
        Assert.Contains(FileSystemService.GetFileFullName(_root, "level_*"), found);
        Assert.Throws<FileNotFoundException>(() => FileSystemService.GetFileFullName(_root, "targets_*"));
    }

    [Fact]
    public void DeleteFile_IgnoresAMissingFileAndFolder()
    {
        var path = At("gone.txt");
        FileSystemService.FileWriteAllText(path, "x");

        FileSystemService.DeleteFile(path);
        FileSystemService.DeleteFile(path);
        // File.Delete ignores a missing file but throws for a missing folder, so this call needs
        // more care than the one before.
        FileSystemService.DeleteFile(At("no_folder", "f.txt"));

        Assert.False(FileSystemService.FileExists(path));
    }

    /// <summary>
    /// Only the last extension is cut.
    /// </summary>
    [Theory]
    [InlineData("/data/levels/level_12.json", "level_12")]
    [InlineData("archive.tar.gz", "archive.tar")]
    [InlineData("noext", "noext")]
    public void FileNameWithoutExtension(string path, string expected) =>
        Assert.Equal(expected, FileSystemService.GetFileNameWithoutExtension(path));
}
