/*
 * Checks the files under packaging/linux against the code they have to agree with: the icon
 * picture against the painted window icon, and the desktop entry against the names it starts and
 * shows. Both are read from the source tree, not from the build output.
 */
using Veskaro.Desktop.Hosting;
using Veskaro.Desktop.Imaging;
using Veskaro.Desktop.Window;

namespace Veskaro.Tests.Desktop;

public sealed class PackagingTests
{
    private static string RepositoryFile(string relative)
    {
        // Climbs from the test binaries until a folder holds the solution file, so the depth of
        // the output folder does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Veskaro.sln"))) return Path.Combine(dir.FullName, relative);
        throw new InvalidOperationException("The repository root is not above the test folder.");
    }

    [Fact]
    public void The_desktop_entrys_icon_is_the_icon_the_window_shows()
    {
        var committed = PngImage.Load(RepositoryFile("packaging/linux/veskaro.png"));
        Assert.Equal(DesktopHost.IconSize, committed.Width);
        // Decoded pixels are compared, not file bytes, so a change to the painting requires a new
        // veskaro.png.
        Assert.Equal(GameIcon.Paint(DesktopHost.IconSize), committed.Rgba);
    }

    [Fact]
    public void The_desktop_entry_starts_the_game_with_its_icon()
    {
        var lines = File.ReadAllLines(RepositoryFile("packaging/linux/veskaro.desktop"));
        Assert.Equal("[Desktop Entry]", lines[0]);
        Assert.Contains("Exec=Veskaro", lines);
        Assert.Contains("Icon=veskaro", lines);
        Assert.Contains("Type=Application", lines);
    }
}
