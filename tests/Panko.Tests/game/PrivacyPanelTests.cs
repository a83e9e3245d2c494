/*
 * Starts the menu with different privacy page addresses and checks when the consent panel offers
 * its policy button. The opener and the address are static and are replaced before the scene
 * starts, so an opened page lands in a list and no browser is launched.
 */
using Panko.content.scenes;
using Panko.game;

namespace Panko.Tests.game;

/// <summary>The consent panel's POLICY opens the privacy page when one is set and is hidden otherwise.</summary>
[Collection("engine")]
public class PrivacyPanelTests
{
    [Theory]
    [InlineData("", false)]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    public void POLICY_shows_only_with_a_web_page_to_open(string page, bool shown)
    {
        using var g = new GameFixture();
        var opened = new List<string>();
        systemove_sluzby.otvarac = opened.Add;
        systemove_sluzby.stranka_sukromia = page;
        g.Start(MenuScene.Name);
        g.Frames(3);
        var gdpr = GameObject.FindObjectOfType<GDPR>();
        var policy = gdpr.gdpr_menu.Transform.Find(Cesty.menu.policy_btn).GameObject;
        Assert.Equal(shown, policy.ActiveSelf);
        // Called even when the button is hidden: the handler itself must open nothing for an empty
        // or non-web address.
        gdpr.onPLClick();
        Assert.Equal(shown ? new[] { page } : Array.Empty<string>(), opened.ToArray());
        Assert.DoesNotContain("adverts that fit", gdpr.gdpr_menu.Transform.Find("text").GameObject.GetComponent<Label>().Text);
    }
}
