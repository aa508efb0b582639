/*
 * Checks how DesktopDevice picks its language and that addresses other than web ones are refused
 * with a warning.
 */
using System.Globalization;
using Varnholt.App.Services;

namespace Varnholt.App.Tests.Services;

public class DesktopDeviceTests
{
    [Fact]
    public void TheLanguageOverrideWinsOverTheSession()
    {
        Assert.Equal("tr", new DesktopDevice("tr", _ => { }).SystemLanguage);
        // With a null override the language falls back to the current UI culture.
        Assert.Equal(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName, new DesktopDevice(null, _ => { }).SystemLanguage);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not an address")]
    [InlineData("; rm -rf ~")]
    public void OnlyWebAddressesAreOpened(string address)
    {
        var warnings = new List<string>();
        new DesktopDevice(null, warnings.Add).OpenAddress(address);
        // The full list is compared, so exactly one warning may appear, quoting the address as
        // given.
        Assert.Equal([$"not opening '{address}': only web addresses are opened"], warnings);
    }
}
