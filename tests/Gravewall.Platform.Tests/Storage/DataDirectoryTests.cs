/*
 * Checks how the folder for saved data is chosen and whether a folder can hold the store file.
 * Resolve takes a game name, an optional folder given by the user and a description of the host;
 * the given folder wins, then comes the platform's own rule, and an unknown home is an error. Most
 * tests pass a made-up HostEnvironment, so all three systems can be checked on any machine. The
 * last test works on real folders inside a temporary directory.
 */
namespace Gravewall.Platform.Tests.Storage;

public sealed class DataDirectoryTests
{
    private const string Home = "/home/ada";
    private const string Game = "Gravewall";

    [Theory]
    [InlineData(null, "/home/ada/.local/share/Gravewall")]
    [InlineData("", "/home/ada/.local/share/Gravewall")]
    [InlineData("relative/data", "/home/ada/.local/share/Gravewall")]
    [InlineData("~/data", "/home/ada/.local/share/Gravewall")]
    [InlineData("/mnt/games/data", "/mnt/games/data/Gravewall")]
    public void Linux_uses_an_absolute_XDG_data_home_or_falls_back_to_local_share(string? xdgDataHome, string expected)
    {
        // Only a rooted value counts. "~/data" is rejected like "relative/data", since the tilde
        // is not expanded, and both fall back to the folder under Home.
        var host = Host(nameof(HostOs.Linux), new() { ["XDG_DATA_HOME"] = xdgDataHome });

        Assert.Equal(expected, DataDirectory.Resolve(Game, null, host));
    }

    [Theory]
    [InlineData(nameof(HostOs.Windows), "/appdata/roaming/Gravewall")]
    [InlineData(nameof(HostOs.MacOS), "/home/ada/Library/Application Support/Gravewall")]
    public void Other_platforms_use_their_usual_data_folder(string os, string expected)
    {
        Assert.Equal(expected, DataDirectory.Resolve(Game, null, Host(os, [])));
    }

    [Theory]
    [InlineData(nameof(HostOs.Linux))]
    [InlineData(nameof(HostOs.Windows))]
    [InlineData(nameof(HostOs.MacOS))]
    public void Data_dir_option_wins_everywhere_and_is_made_absolute(string os)
    {
        // The variable is set so that the option has a rival to beat; without it the Linux case
        // would prove less.
        var host = Host(os, new() { ["XDG_DATA_HOME"] = "/xdg" });

        Assert.Equal("/srv/saves", DataDirectory.Resolve(Game, "/srv/saves", host));
        // A relative option is taken from the current working directory, which is what
        // Path.GetFullPath does here.
        Assert.Equal(Path.GetFullPath("saves"), DataDirectory.Resolve(Game, "saves", host));
    }

    [Fact]
    public void Unknown_home_is_refused_rather_than_saving_beside_the_working_directory()
    {
        // Home, application data folder and variables are all unknown, so no absolute folder can
        // be built.
        var host = new HostEnvironment(HostOs.Linux, "", "", _ => null);

        var error = Assert.Throws<InvalidOperationException>(() => DataDirectory.Resolve(Game, null, host));
        // The message has to name the option with which the user can get past the error.
        Assert.Contains("--data-dir", error.Message);
    }

    [Fact]
    public void Store_file_sits_in_the_resolved_folder()
    {
        Assert.Equal("/srv/saves/store.json", DataDirectory.StoreFilePath(Game, "/srv/saves"));
    }

    [Fact]
    public void A_folder_that_can_hold_the_store_is_made_and_left_empty_and_one_that_cannot_is_named_with_why()
    {
        using var directory = new TemporaryDirectory();
        var file = directory.File("a-file");
        File.WriteAllText(file, "");
        // Puts a folder where the store file would go, so the parent exists but the file could not
        // be written.
        Directory.CreateDirectory(Path.Combine(directory.File("store-is-a-folder"), DataDirectory.StoreFileName));
        var fresh = Path.Combine(directory.Path, "new", "saves");

        // Null means the folder can be used. Two missing levels, "new" and "saves", are created by
        // the check, and whatever it tries there must leave nothing behind.
        Assert.Null(DataDirectory.WhyCannotHoldStore(fresh));
        Assert.Empty(Directory.GetFileSystemEntries(fresh));
        Assert.Equal("it is a file", DataDirectory.WhyCannotHoldStore(file));
        // Only the start is compared, because the path runs through a file and the rest of the
        // text gives the reason.
        Assert.StartsWith("it cannot be created", DataDirectory.WhyCannotHoldStore(Path.Combine(file, "saves")));
        Assert.Equal("'store.json' in it is a folder", DataDirectory.WhyCannotHoldStore(directory.File("store-is-a-folder")));
    }

    // Tests are public, so the internal HostOs is passed in by name.
    private static HostEnvironment Host(string os, Dictionary<string, string?> variables) =>
        new(Enum.Parse<HostOs>(os), Home, "/appdata/roaming", name => variables.GetValueOrDefault(name));
}
