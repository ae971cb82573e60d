/*
 * Drives the road's tutorial from outside through a small window component that records what the
 * tutorial asks of it. A test builds the window with Window, starts the tutorial with Run, moves
 * time on in the shared dialog scene, and compares the bubble on screen with the translated keys.
 * Game events are written to a list as short words, so a test can check which ones fired and how
 * often. The last tests need no window and check the rules for opening the tutorial and for
 * completing the store one.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.catalogue;
using data.configs;
using data.save;
using gloryRoad;
using platform.engine;
using platform.localization;
using platform.storage;
using platform.ui;
using rewards;
using tutorial;
using RewardHint = data.configs.TutorialGloryRoad.RewardHint;
using TutorialGloryRoad = gloryRoad.TutorialGloryRoad;

namespace DomeShot.Tests.GloryRoad
{
    /// <summary>The road's tutorial on a stand-in road window: its bubbles in turn, the road scrolled to each kind, the tap that ends it.</summary>
    public sealed class TutorialGloryRoadTests : IDisposable
    {
        private const string Trophies = "GloryRoad/Tutorial.GetTrophies";
        private const string BoxHint = "GloryRoad/Tutorial.Box";
        private const string GemsHint = "GloryRoad/Tutorial.Gems";
        private const string CollectAll = "GloryRoad/Tutorial.CollectAll";

        /// <summary>
        /// Rewards are addressed by index: the coins are 0 and 1, the box is 2. No gems reward is
        /// on this road, which makes the gems hint take its fallback.
        /// </summary>
        private readonly RoadScene road = new(
            RoadScene.Coins(10, 100),
            RoadScene.Coins(30, 100),
            new GloryRoadReward { Milestone = 60, CollectionType = "Box", ItemType = "SimpleBox", Amount = 1 });
        private readonly Subscriptions subs = new();
        private readonly List<string> events = new();

        public TutorialGloryRoadTests()
        {
            TutorialBubbleDialog.Register();
            // The three handlers turn events into words in the events list; the payload of the
            // check event is ignored.
            subs.On(GloryRoadEvents.SHOW_HAND, () => events.Add("hand"))
                .On(DailyRewardEvents.SET_NEW_GAME_DAILY_REWARD, () => events.Add("store"))
                .On<string>(LobbyEvents.CHECK_TUTORIAL, _ => events.Add("check"));
            // Takes the first reward for each test. The lobby test depends on it, since it asks
            // ShowTutorial without claiming anything itself.
            GloryRoadAwards.Current.ObtainReward(0);
        }

        public void Dispose()
        {
            // The handlers are dropped first, so nothing raised while the scene is torn down
            // reaches the list.
            subs.Clear();
            road.Dispose();
        }

        /// <summary>
        /// Stores each request from the tutorial in a field instead of acting on it, so a test
        /// reads the calls back as plain values.
        /// </summary>
        private sealed class RoadWindow : Behaviour, IGloryRoadTutorialWindow
        {
            public GloryRoadTutorialData Data;
            public Button Close;
            public readonly List<int> Scrolls = new();
            public bool ManualScrolling, BackToClose;

            public GloryRoadTutorialData TutorialData => Data;
            public Button TutorialCloseButton => Close;
            /// <summary>
            /// Keeps the reward keys in call order, repeats included, so the whole scroll sequence
            /// can be compared at once.
            /// </summary>
            public void ScrollToRewardWithoutOpening(int rewardKey) => Scrolls.Add(rewardKey);
            public void SetManualScrolling(bool on) => ManualScrolling = on;
            public void ArmBackToClose() => BackToClose = true;
        }

        /// <summary>
        /// Builds the window under the dialog manager's transform. Called without hints, it yields
        /// an empty list, and the tutorial then has only its first and last bubbles to show.
        /// </summary>
        private RoadWindow Window(params RewardHint[] hints)
        {
            GameObject go = RectTransform.CreateObject("GloryRoadDialog", DialogManager.Instance.Transform);
            var rect = (RectTransform)go.Transform;
            // Anchors from zero to one stretch the window over its parent, so a tap aimed at it
            // counts as a tap anywhere on the screen.
            rect.AnchorMin = Vector2Zero;
            rect.AnchorMax = Vector2One;
            RoadWindow window = go.AddComponent<RoadWindow>();
            window.Data = new GloryRoadTutorialData(Trophies, hints.ToList(), CollectAll);
            var close = (RectTransform)RectTransform.CreateObject("Close", go.Transform).Transform;
            close.SizeDelta = new System.Numerics.Vector2(120f, 120f);
            // The image and the size give the button an area that a simulated tap can hit.
            close.GameObject.AddComponent<Image>();
            window.Close = close.GameObject.AddComponent<Button>();
            // One frame runs before the window is handed out, so the new objects have been through
            // the scene once when the tutorial starts.
            road.Scene.Step();
            return window;
        }

        private static readonly System.Numerics.Vector2 Vector2Zero = System.Numerics.Vector2.Zero;
        private static readonly System.Numerics.Vector2 Vector2One = System.Numerics.Vector2.One;

        /// <summary>
        /// Gives null both when no bubble exists and when the dialog is in a state other than
        /// Showing or Open, so a null check also passes while a bubble is closing.
        /// </summary>
        private static string Bubble() =>
            DialogManager.Instance.GetDialog(nameof(TutorialBubbleDialog)) is TutorialBubbleDialog { State: DialogState.Open or DialogState.Showing } b ? b.FullText : null;

        private void TapAnywhere(RoadWindow window) => road.Scene.Tap((RectTransform)window.Transform);

        // Each bubble shows its line at once, then is read for four seconds.
        private void ReadBubble() => road.Scene.Seconds(TutorialGloryRoad.WAIT_BETWEEN_REWARDS + 0.2f);

        [Fact]
        public void The_hints_take_turns_with_the_road_scrolled_to_each_kind_and_a_tap_after_the_last_ends_the_tutorial()
        {
            RoadWindow window = Window(new RewardHint { RewardHintKey = BoxHint, Type = RewardCollectionType.Box },
                new RewardHint { RewardHintKey = GemsHint, Type = RewardCollectionType.Gems });
            TutorialGloryRoad.Run(window.GameObject, window);
            road.Scene.Step();
            Assert.True(TutorialGloryRoad.IsOpen);
            // The close button is locked from the first bubble on, so the player can't leave
            // before the hints have been read.
            Assert.False(window.Close.Interactable);
            Assert.Equal(Localization.Translate(Trophies), Bubble());

            ReadBubble();
            Assert.Equal(Localization.Translate(BoxHint), Bubble());
            ReadBubble();
            Assert.Equal(Localization.Translate(GemsHint), Bubble());
            ReadBubble();
            Assert.Equal(Localization.Translate(CollectAll), Bubble());
            // The box is the third reward; no reward holds gems, so that hint shows the first; then the road's end.
            Assert.Equal(new[] { 2, 0, 2 }, window.Scrolls);
            // The last bubble alone doesn't unlock the button; a further WAIT_TIME has to pass
            // first.
            Assert.False(window.Close.Interactable);

            road.Scene.Seconds(TutorialGloryRoad.WAIT_TIME + 0.1f);
            Assert.True(window.Close.Interactable);
            // Waiting only makes the exit available. Completion is recorded on the tap that
            // follows.
            Assert.False(TutorialGloryRoad.TutorialCompleted);
            TapAnywhere(window);
            road.Scene.Step();

            Assert.True(TutorialGloryRoad.TutorialCompleted);
            Assert.False(TutorialGloryRoad.IsOpen);
            // The tutorial component takes itself off the window's object when it ends, leaving
            // the window in place.
            Assert.Null(window.GameObject.GetComponent<TutorialGloryRoad>());
            Assert.Null(Bubble());
            // On ending, the tutorial hands control back: manual scrolling is switched on and the
            // back action is armed to close the window.
            Assert.True(window.ManualScrolling && window.BackToClose);
            // Comparing the whole list also proves that the store and check events stayed silent
            // during the tutorial.
            Assert.Equal(new[] { "hand" }, events);
        }

        [Fact]
        public void Without_reward_hints_a_tap_a_second_in_skips_straight_to_collecting_and_the_close_button_ends_it()
        {
            RoadWindow window = Window();
            TutorialGloryRoad.Run(window.GameObject, window);
            // WAIT_TIME is over but the first bubble is still up, so the tap below cuts a running
            // bubble short.
            road.Scene.Seconds(TutorialGloryRoad.WAIT_TIME + 0.1f);
            Assert.Equal(Localization.Translate(Trophies), Bubble());

            TapAnywhere(window);
            Assert.Equal(Localization.Translate(CollectAll), Bubble());
            road.Scene.Seconds(TutorialGloryRoad.WAIT_TIME + 0.1f);
            // Here the exit goes through the close button itself, where the test above taps the
            // window.
            road.Scene.Tap((RectTransform)window.Close.Transform);

            Assert.True(TutorialGloryRoad.TutorialCompleted);
            Assert.Null(window.GameObject.GetComponent<TutorialGloryRoad>());
        }

        [Fact]
        public void The_lobby_opens_the_road_for_its_tutorial_once_a_reward_is_taken_and_until_the_tutorial_is_done()
        {
            Assert.True(GloryRoadDialog.ShowTutorial());
            // A stored value of 1 marks the road tutorial as done, and that alone turns the answer
            // to false.
            road.Tutorial.SetIntData(TutorialType.GloryRoad, 1);
            Assert.False(GloryRoadDialog.ShowTutorial());
        }

        /// <summary>
        /// With wins of 24 and 0 the total is 24 at both closings, yet the store tutorial completes
        /// only at the first. With 20 and 8 the totals are 20 and 28, so 24 is jumped over and it
        /// doesn't complete.
        /// </summary>
        [Theory]
        [InlineData(new[] { 24, 0 }, 1)]
        [InlineData(new[] { 20, 8 }, 0)]
        public void The_store_tutorial_completes_once_when_the_road_closes_on_exactly_24_trophies(int[] wins, int storeCompletions)
        {
            foreach (int trophies in wins)
            {
                road.Win(trophies);
                TutorialGloryRoad.CheckOnWindowClosing();
            }

            Assert.Equal(storeCompletions, events.Count(e => e == "store"));
            // Every closing raises the check event, whether or not the store tutorial was
            // completed by it.
            Assert.Equal(2, events.Count(e => e == "check"));
            Assert.Equal(storeCompletions, road.Tutorial.GetIntData(TutorialType.Store));
        }
    }
}
