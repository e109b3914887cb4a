/*
 * Runs the settings packing command in process, once over the real repository and then over small
 * made-up ones. The first test only compares, so it fails when the packed settings and their
 * section sources drift apart. The others check that a bad section stops the command before it
 * writes anything.
 */
using Vexo.SettingsPack;
using Vexo.Tests.Content;

namespace Vexo.Tests.App.Settings;

public sealed class SettingsPackTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-pack-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void ThePackedSettings_AreWhatTheSectionSourcesGive()
    {
        // The command wants the repository root, which is the parent of the resources folder.
        var repository = Path.GetDirectoryName(RepositoryResources.Folder)!;
        var errors = new StringWriter();

        // The collected error text serves as the assertion message, so a failure says which
        // section differs.
        Assert.True(SettingsPackCommand.Run(["--repository", repository, "--check"], TextWriter.Null, errors) == 0, errors.ToString());
    }

    /// <summary>
    /// An unknown key is named itself; a value of the wrong type and a cut-off array are reported
    /// by file name.
    /// </summary>
    [Theory]
    [InlineData("{\"dl\": 5, \"lifes\": 3}", "'lifes'")]
    [InlineData("{\"dl\": \"five\"}", "gs.json")]
    [InlineData("{\"cb\": [50, 100,", "gs.json")]
    public void ASectionTheRecordDoesNotKeep_IsRefused_AndNothingIsWritten(string game, string named)
    {
        var sections = Path.Combine(_folder, "tools", "Vexo.SettingsPack", "sections");
        Directory.CreateDirectory(sections);
        Directory.CreateDirectory(Path.Combine(_folder, "resources"));
        // The episodes file is supplied so that the refusal comes from gs.json and not from a
        // missing input.
        File.Copy(Path.Combine(RepositoryResources.Folder, "settings_ep.json"), Path.Combine(_folder, "resources", "settings_ep.json"));
        File.WriteAllText(Path.Combine(sections, "gs.json"), game);
        var errors = new StringWriter();

        Assert.Equal(1, SettingsPackCommand.Run(["--repository", _folder], TextWriter.Null, errors));

        Assert.Contains(named, errors.ToString());
        Assert.False(File.Exists(Path.Combine(_folder, "resources", "settings.json")));
    }
}
