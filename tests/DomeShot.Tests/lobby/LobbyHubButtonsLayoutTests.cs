/*
 * Checks where the hub's elements land on the screen, not how they behave. Every test builds a
 * PiggyHubRig, takes the lobby's transform as root and measures elements below it, by path through
 * At or by picture through DrawnWith. The rectangles are then compared with Overlaps, for
 * neighbours, or Inside, for parts of a button. ScreenRect values depend on how large the lobby is
 * drawn, so a margin given in reference pixels is scaled before it is compared. The paths follow
 * the lobby's object tree, so renaming or moving an element there means changing them here.
 */
using lobby;
using platform.engine;
using platform.localization;
using platform.ui;

namespace DomeShot.Tests.Lobby
{
    /// <summary>The hub's feature buttons as laid out on the screen: nothing of one reaches into its neighbour.</summary>
    public sealed class LobbyHubButtonsLayoutTests
    {
        // Reference pixels a caption keeps inside its button, so its outline does not touch the edge.
        private const float Margin = 8f;

        /// <summary>
        /// The path runs from the root through child names parted by slashes. The assertion stops a
        /// renamed element here, before the cast and ScreenRect would fail on null. The element
        /// must have a RectTransform.
        /// </summary>
        private static Rect At(Transform root, string path)
        {
            Transform t = root.Find(path);
            Assert.NotNull(t);
            return ((RectTransform)t).ScreenRect;
        }

        /// <summary>
        /// Finds a picture by its sprite, so the object's name does not matter. Single throws when
        /// no image or more than one below the transform has that sprite, so a second copy of an
        /// icon there breaks the callers.
        /// </summary>
        private static Rect DrawnWith(Transform under, string sprite) =>
            under.GameObject.GetComponentsInChildren<Image>(true).Single(i => i.SpriteId == sprite).RectTransform.ScreenRect;

        /// <summary>
        /// The margin counts sideways only; at top and bottom the inner rectangle may touch the
        /// edge. It must already be in screen units: with an outer X range of 100 to 300 and a
        /// margin of 8, the inner one may span 108 to 292.
        /// </summary>
        private static void Inside(Rect outer, Rect inner, float margin)
        {
            Assert.True(inner.XMin >= outer.XMin + margin && inner.XMax <= outer.XMax - margin
                && inner.YMin >= outer.YMin && inner.YMax <= outer.YMax, $"{inner} is not inside {outer} by {margin}");
        }

        [Fact]
        public void The_boosts_button_sits_between_play_and_the_token_bar_and_the_captions_keep_inside_their_buttons()
        {
            using var rig = new Daily.PiggyBank.PiggyHubRig();
            Assert.True(rig.Button.IsShown);
            Transform root = rig.Hub.Lobby.Transform;
            // Screen units per reference pixel. A lobby drawn at half the reference width gives
            // 0.5, which turns the 8 pixel margin into 4.
            float scale = ((RectTransform)root).ScreenRect.Width / LobbyHubView.ReferenceSize.X;

            Rect play = At(root, "PlayButton");
            Rect boosts = At(root, "StoreButton");
            // The token bar is measured by its icon's picture, so what counts is where the icon
            // is, not the rectangle of the bar that holds it.
            Rect tokenIcon = DrawnWith(root.Find("BoxSlot/TokenBar"), "icon/token");
            Assert.False(play.Overlaps(boosts), $"Play {play} reaches the Boosts button {boosts}");
            Assert.False(boosts.Overlaps(tokenIcon), $"The Boosts button {boosts} reaches the token bar's icon {tokenIcon}");

            Rect towers = At(root, "ChampionButton");
            Inside(towers, At(root, "ChampionButton/TowerLabel"), Margin * scale);

            // The piggy button has its caption now, between the bag and the fill, each inside the button.
            Rect piggy = At(root, "PiggyBankButton");
            // The caption is found by its localization term, and Single demands exactly one text
            // with that term under the button.
            Text caption = root.Find("PiggyBankButton").GameObject.GetComponentsInChildren<ui.widgets.LocalizedText>(true)
                .Single(l => l.Term == daily.PiggyBankLobbyController.LABEL).GameObject.GetComponent<Text>();
            Assert.Equal(Localization.Translate(daily.PiggyBankLobbyController.LABEL), caption.Value);
            // The equality above would also hold if the translation gave back the bare term, so
            // this makes sure there is a real text for it.
            Assert.NotEqual(daily.PiggyBankLobbyController.LABEL, caption.Value);
            Rect label = caption.RectTransform.ScreenRect;
            Rect bag = DrawnWith(root.Find("PiggyBankButton"), "icon/piggy");
            Rect fill = At(root, "PiggyBankButton/Progress");
            foreach (Rect part in new[] { label, bag, fill }) Inside(piggy, part, 0f);
            Assert.False(label.Overlaps(fill), $"The caption {label} runs into the fill {fill}");
            // The bag may dip into the caption by up to the scaled margin: with the caption's YMax
            // at 100 and a scale of 1, the bag's YMin may be as low as 92.
            Assert.True(bag.YMin >= label.YMax - Margin * scale, $"The bag {bag} sits on its caption {label}");
        }

        // Neighbours on the hub that must not reach into each other, by their paths under the lobby.
        [Theory]
        [InlineData("DailyRewardButton", "LeagueLabel")]
        [InlineData("NamePlate", "LeagueLabel")]
        [InlineData("ShopButton", "LeagueLabel")]
        [InlineData("FatalityPoints", "LeagueLabel")]
        [InlineData("WinStreakBar", "LeagueLabel")]
        [InlineData("WinStreakBar", "PlayButton")]
        [InlineData("WinStreakBar", "PiggyBankButton")]
        [InlineData("WinStreakBar", "NoAdsButtonHolder")]
        [InlineData("BoxSlot/Refill", "DailyTaskButton")]
        [InlineData("BoxSlot/Refill", "OfferLabel")]
        [InlineData("BoxSlot/Refill", "StoreButton")]
        [InlineData("BoxSlot/InfoButton", "RespectTrack")]
        [InlineData("TournamentButton", "FatalityPoints")]
        [InlineData("TournamentButton", "LeagueLabel")]
        [InlineData("TournamentButton", "BoxSlot")]
        [InlineData("TournamentButton", "RespectTrack")]
        [InlineData("TournamentButton", "CountryButton")]
        public void Hub_neighbours_keep_apart(string one, string other)
        {
            using var rig = new Daily.PiggyBank.PiggyHubRig();
            Transform root = rig.Hub.Lobby.Transform;
            // Both rectangles come from the same rig, so they share one scale and need no
            // conversion.
            Rect a = At(root, one), b = At(root, other);
            Assert.False(a.Overlaps(b), $"{one} {a} reaches {other} {b}");
        }

        [Fact]
        public void The_league_labels_cup_and_lines_keep_inside_the_label_and_the_daily_button_clear_of_the_cup()
        {
            using var rig = new Daily.PiggyBank.PiggyHubRig();
            Transform root = rig.Hub.Lobby.Transform;
            float scale = ((RectTransform)root).ScreenRect.Width / LobbyHubView.ReferenceSize.X;
            Rect label = At(root, "LeagueLabel");
            Rect cup = At(root, "LeagueLabel/Icon");
            // The cup may touch the label's edge, hence the zero margin; the text lines below must
            // keep the caption margin sideways.
            Inside(label, cup, 0f);
            foreach (string line in new[] { "LeagueName", "Respect", "Place", "Timer" })
            {
                Rect text = At(root, "LeagueLabel/" + line);
                Inside(label, text, Margin * scale);
                // A line can fit the label and still cross the cup, which lies inside the same
                // label, so both checks are needed.
                Assert.False(text.Overlaps(cup), $"The label's {line} {text} runs into its cup {cup}");
            }
            Assert.False(At(root, "DailyRewardButton").Overlaps(cup));
        }
    }
}
