/*
 * Checks two separate parts of the league window without opening it: the words shown beside a
 * count of points, and the scroller that brings a place of the slanted list into view. The text
 * tests ask for translation keys by count and language, then make sure the keys have translations.
 * The scroll tests build a view and a tall content through Scroller, with numbers from Config,
 * start a scroll and advance the host past its duration before reading positions. Scroller hands
 * the host to its caller, who must dispose of it.
 */
using System.Numerics;
using configs.Constants;
using leagues;
using leagues.views;
using platform.engine;
using platform.localization;
using platform.ui;

namespace DomeShot.Tests.Leagues
{
    public class LeagueTextsAndScrollTests
    {
        /// <summary>
        /// The cases follow the Russian plural rule. The last digit picks the word, so 1, 21 and
        /// 101 share one form and 2 to 4, 22 and 104 another, but 11, 12 and 14 go with 0, 5, 20
        /// and 25 despite their last digits.
        /// </summary>
        [Theory]
        [InlineData(1, "PointsOne")]
        [InlineData(21, "PointsOne")]
        [InlineData(101, "PointsOne")]
        [InlineData(2, "PointsFew")]
        [InlineData(3, "PointsFew")]
        [InlineData(4, "PointsFew")]
        [InlineData(22, "PointsFew")]
        [InlineData(104, "PointsFew")]
        [InlineData(0, "Points")]
        [InlineData(5, "Points")]
        [InlineData(11, "Points")]
        [InlineData(12, "Points")]
        [InlineData(14, "Points")]
        [InlineData(20, "Points")]
        [InlineData(25, "Points")]
        public void Russian_takes_the_word_for_points_by_the_count_and_other_languages_take_one_word(int count, string russianKey)
        {
            Assert.Equal("ALeagues/Leagues.Text." + russianKey, LeaguesExtension.GetPointKeyByCount(count, "Russian"));
            Assert.Equal(TranslationKeyConstants.Leagues.POINTS_TRANSLATION_KEY, LeaguesExtension.GetPointKeyByCount(count, "English"));
        }

        [Fact]
        public void Every_league_and_the_label_words_read_in_both_languages()
        {
            using var host = new TestHost();
            foreach (string language in new[] { "English", "Russian" })
            {
                foreach (data.configs.LeaguesType league in Enum.GetValues<data.configs.LeaguesType>())
                {
                    string key = TranslationKeyConstants.Leagues.LEAGUES_NAME_TRANSLATION_KEY + league;
                    // Two different failures are told apart here: a key missing from the tables,
                    // and a key that is present but comes back untranslated in this language.
                    Assert.True(Localization.Tables.TryTranslate(key, out _) , key);
                    Assert.NotEqual(key, Localization.Translate(key, language));
                }
                foreach (string key in new[] { "ALeagues/Leagues.Text.Points", "ALeagues/Leagues.Text.PointsOne", "ALeagues/Leagues.Text.PointsFew",
                             "ALeagues/Leagues.Text.Rank", LeaguesDialog.TUTORIAL_TERM, LeaguesDialogViews.LIST_BUTTON })
                    Assert.NotEqual(key, Localization.Translate(key, language));
            }
            // GetPointNameByCount takes no language, so the current one has to be set first. 23
            // ends in 3 and so takes the same form as 2 to 4.
            Localization.CurrentLanguage = "Russian";
            Assert.Equal("очка уважения", LeaguesExtension.GetPointNameByCount(23));
        }

        private static (TestHost host, RectTransform content, AngularScroller scroller, ScrollRect scroll) Scroller(AngularScrollerConfig config)
        {
            var host = new TestHost();
            // The list as the leagues window builds it: a window over a tall content hung from its top.
            var view = (RectTransform)RectTransform.CreateObject("View").Transform;
            view.SizeDelta = new Vector2(1000f, 700f);
            ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
            var content = (RectTransform)RectTransform.CreateObject("Content", view).Transform;
            content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
            // A content of 3100 in a view of 700 leaves 2400 to scroll, so the furthest position
            // expected below, 2320, lies within the content.
            content.SizeDelta = new Vector2(1000f, 3100f);
            scroll.Content = content;
            scroll.Viewport = view;
            scroll.Horizontal = false;
            scroll.MovementType = ScrollMovementType.Unrestricted;
            config.ScrollRect = scroll;
            return (host, content, new AngularScroller(content, config), scroll);
        }

        /// <summary>
        /// CellCount is 30 places. The default of 7 visible cells makes the list longer than its
        /// window, and a value above 30 makes it shorter.
        /// </summary>
        private static AngularScrollerConfig Config(int visible = 7) => new()
        {
            CentralPositionIndex = 3, CellHeight = 100f, ExtraIndent = 20f, CellCount = 30, VisibleSellCount = visible,
            AngularCoefficient = 0.2f, ScrollDuration = 0.5f,
        };

        /// <summary>
        /// The expected x is the y times the AngularCoefficient of 0.2: 720 gives 144 and 2320
        /// gives 464. The furthest y, 2320, equals the 23 cells outside a window of 7, at 100 each,
        /// plus the indent of 20.
        /// </summary>
        [Theory]
        [InlineData(10, 7, 144f, 720f)]  // past the central place: along the slant
        [InlineData(2, 7, 0f, 0f)]       // up to the central place: the list's start
        [InlineData(30, 7, 464f, 2320f)] // the last place stops at the list's end
        [InlineData(10, 40, 0f, 0f)]     // a list shorter than its window cannot scroll
        public void The_list_scrolls_to_a_place_and_no_further_than_it_can(int place, int visible, float x, float y)
        {
            var (host, content, scroller, scroll) = Scroller(Config(visible));
            using (host)
            {
                // The content starts away from every expected result, so the cases that end at
                // zero prove that the scroller moved it there.
                content.LocalPosition = new Vector3(50f, 300f, 0f);
                scroller.ScrollToSlot(place);
                // Dragging is off while the scroll runs and must be back once it ends; 0.6 seconds
                // is enough for a ScrollDuration of 0.5.
                Assert.False(scroll.Enabled);
                host.Advance(0.6f);
                Assert.Equal(new Vector3(x, y, 0f), content.LocalPosition);
                Assert.True(scroll.Enabled);
                // CurrentPlace keeps the place asked for even when the position was held at an end
                // of the list, as for places 2 and 30.
                Assert.Equal(place, scroller.CurrentPlace);
            }
        }

        [Fact]
        public void The_content_moved_callback_runs_on_every_step_of_a_scroll()
        {
            var (host, content, scroller, _) = Scroller(Config());
            using (host)
            {
                int moves = 0;
                scroller.OnContentChangePos += () => moves++;
                scroller.ScrollToSlot(12);
                host.Advance(0.6f);
                // A range leaves room for a few steps more or less, yet a callback raised only at
                // the start or the end of the scroll would fail it.
                Assert.InRange(moves, 20, 40);
            }
        }
    }
}
