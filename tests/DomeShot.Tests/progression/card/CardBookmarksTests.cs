/*
 * Checks the switch between the card's parameter bars and its raw numbers, through the two tab
 * buttons held by the mediators holder. Each test opens the card in a CardRig, clicks a tab and
 * reads which containers are active and what the labels say. The cases cover switching there and
 * back, numbers refreshed by a level-up, clicks after the card has closed, and a release build.
 * Saved data and the release state are set before the card opens.
 */
using System.Globalization;
using data.catalogue;
using data.save;
using progression;
using progression.card;
using Xunit;

namespace DomeShot.Tests.Progression.Card
{
    /// <summary>The card's tuning tabs: the raw numbers and the rank's counts in a test build, nothing in a release build.</summary>
    public class CardBookmarksTests
    {
        [Fact]
        public void In_a_test_build_the_tabs_swap_the_bars_for_the_numbers_and_back()
        {
            using var rig = new CardRig();
            // Set before opening, so that the rank text below has a known total of 30 to show.
            GetData.Get<RankData>().SetRankDataBy(CharacterNames.Rookie, RankDataType.Trophies, 30);
            rig.Open();
            CharacterMediatorsHolder m = rig.Mediators;
            Bookmarks tabs = m._bookmarks;
            TestParametersVisualHolder numbers = m._testParametersVisualHolder;
            // The holder's field has a different declared type, so a cast is needed to reach the
            // trophy and rank labels.
            var rank = (progression.rank.SkinRankTextVisual)m._skinRankTextVisual;
            platform.engine.GameObject bars = m._characterParameterVisualHolder._parametersContainer;

            Assert.True(tabs._bookmarksContainer.ActiveInHierarchy);
            // ActiveSelf shows that these objects are switched off themselves and not just hidden
            // by an inactive parent.
            Assert.False(numbers._parametersContainer.ActiveSelf);
            Assert.False(rank.GameObject.ActiveSelf);
            Assert.True(bars.ActiveInHierarchy);

            rig.Tap(tabs._enableTestParameters);
            Assert.True(numbers._parametersContainer.ActiveInHierarchy);
            Assert.True(rank.GameObject.ActiveInHierarchy);
            Assert.False(bars.ActiveSelf);
            // The numbers are the values the bars round down, with the base and the top beside them.
            Assert.Equal(int.Parse(rig.Row(Parameters.Health)._parameterValue.Value), (int)float.Parse(numbers._healthText.Value, CultureInfo.InvariantCulture));
            Assert.StartsWith("Min ", numbers._healthMinText.Value);
            Assert.StartsWith("Max ", numbers._healthMaxText.Value);
            // The fill is a width, so it has to stay between nothing and the full width of the
            // bar, whatever the character's value is.
            Assert.InRange(numbers._healthBar.SizeDelta.X, 0f, numbers._fullWidth);
            Assert.Equal("30", rank._trophies.Value);
            // Both labels must name the same rank, so the tuning view cannot drift from the card's
            // ordinary rank text.
            Assert.Equal(m._rankText.Value, rank._currentRank.Value);

            rig.Tap(tabs._disableTestParameters);
            Assert.False(numbers._parametersContainer.ActiveSelf);
            Assert.False(rank.GameObject.ActiveSelf);
            Assert.True(bars.ActiveInHierarchy);
        }

        [Fact]
        public void The_numbers_follow_a_paid_level_up()
        {
            using var rig = new CardRig();
            // From level 4: Rookie's first levels lie under the roster's base, where the fill stays empty.
            rig.SetLevel(CharacterNames.Rookie, 4);
            // Points and coins are set well above need, so the upgrade tap pays for the level at
            // once and does not open the not-enough window.
            rig.SetPoints(CharacterNames.Rookie, 1000);
            rig.Coins = 100000;
            rig.Open();
            TestParametersVisualHolder numbers = rig.Mediators._testParametersVisualHolder;
            rig.Tap(rig.Mediators._bookmarks._enableTestParameters);
            // Text and fill are both read before the upgrade, as the same two objects are
            // rewritten in place by it. The invariant culture keeps the decimal point readable on
            // any machine.
            float before = float.Parse(numbers._healthText.Value, CultureInfo.InvariantCulture);
            float fillBefore = numbers._healthBar.SizeDelta.X;

            rig.Tap(rig.Card._upgradeButton);
            rig.Scene.Step();

            Assert.Equal(5, rig.Level(CharacterNames.Rookie));
            Assert.True(float.Parse(numbers._healthText.Value, CultureInfo.InvariantCulture) > before);
            // The fill must grow along with the number, so a refresh of the text alone would not
            // pass.
            Assert.True(numbers._healthBar.SizeDelta.X > fillBefore);
        }

        [Fact]
        public void A_closed_card_leaves_its_tabs_without_handlers()
        {
            using var rig = new CardRig();
            rig.Open();
            // The tabs are fetched while the card is open, so the test still holds the same
            // buttons once it has closed.
            Bookmarks tabs = rig.Mediators._bookmarks;
            rig.Card.OnCloseButtonClick();
            rig.Scene.Seconds(0.8f);
            Assert.False(rig.Card.GameObject.ActiveInHierarchy);

            // The click event is raised directly because the button is inactive by now and the
            // question is whether a handler is still attached.
            tabs._enableTestParameters.OnClick.Invoke();

            // ActiveSelf is needed here: with the whole card inactive, ActiveInHierarchy would be
            // false for both containers and prove nothing.
            Assert.False(rig.Mediators._testParametersVisualHolder._parametersContainer.ActiveSelf);
            Assert.True(rig.Mediators._characterParameterVisualHolder._parametersContainer.ActiveSelf);
        }

        [Fact]
        public void A_release_build_never_shows_the_tabs_or_the_numbers()
        {
            using var rig = new CardRig();
            debug.ReleaseState.SetRelease();
            rig.Open();
            CharacterMediatorsHolder m = rig.Mediators;

            Assert.False(m._bookmarks._bookmarksContainer.ActiveInHierarchy);
            // The tap is tried although the tabs are hidden, to show that it does not bring up the
            // numbers or take away the bars.
            rig.Tap(m._bookmarks._enableTestParameters);
            Assert.False(m._testParametersVisualHolder._parametersContainer.ActiveInHierarchy);
            Assert.False(((platform.engine.Component)m._skinRankTextVisual).GameObject.ActiveInHierarchy);
            Assert.True(m._characterParameterVisualHolder._parametersContainer.ActiveInHierarchy);
        }
    }
}
