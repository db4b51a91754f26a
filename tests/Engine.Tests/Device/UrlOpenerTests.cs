/*
 * Checks which addresses UrlOpener accepts, how DeviceInfo shortens a locale to a language code,
 * and that a device identifier outlives its host. Under the headless host an accepted address
 * shows up in UrlOpener.Recorded, and a refused one leaves an error line instead.
 */
using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests.Device;

public class UrlOpenerTests
{
    /// <summary>
    /// Mail addresses are judged by their header names too: subject, body, cc and bcc pass, others
    /// are refused. Names count as percent-decoded, so %61ttach is refused just as attach is.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com", true)]
    [InlineData("mailto:support@example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.com/;rm -rf ~", false)]
    [InlineData("https://example.com/$(reboot)\n", false)]
    [InlineData("", false)]
    [InlineData("mailto:support@example.com?subject=Frostclimb&body=Hi&cc=a@example.com&bcc=b@example.com", true)]
    [InlineData("mailto:support@example.com?attach=/home/player/.ssh/id_rsa", false)]
    [InlineData("mailto:support@example.com?subject=Hi&%61ttach=~/.bashrc", false)]
    [InlineData("mailto:support@example.com?In-Reply-To=x", false)]
    public void OnlyWebAndMailAddressesAreOpened(string url, bool allowed)
    {
        using var host = new HeadlessHost();
        // Clears earlier error lines, so a "Refused" found below belongs to this address.
        Debug.Reset();
        Assert.Equal(allowed, UrlOpener.Open(url));
        Assert.Equal(allowed, UrlOpener.Recorded.Contains(url));
        Assert.Equal(!allowed, Debug.ErrorLines.Any(l => l.Contains("Refused")));
    }

    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("pt-BR", "pt")]
    [InlineData("C", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    public void LanguageCodesAreReducedToTheirFirstPart(string value, string? expected) =>
        Assert.Equal(expected, DeviceInfo.NormalizeLanguage(value));

    [Fact]
    public void TheDeviceIdentifierIsMadeOnceAndKept()
    {
        using var folder = new TempFolder();
        string first;
        using (new HeadlessHost(new HostOptions { DataFolder = folder.Path, LogToFile = false })) first = DeviceInfo.UniqueIdentifier;
        // The first host is disposed by now, so the identifier must come from the shared folder.
        using (new HeadlessHost(new HostOptions { DataFolder = folder.Path, LogToFile = false }))
            Assert.Equal(first, DeviceInfo.UniqueIdentifier);
    }
}
