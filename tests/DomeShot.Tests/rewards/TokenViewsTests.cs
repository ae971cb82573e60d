/*
 * Builds the token counter, the token panel button and the lobby's box icon by hand in a test
 * scene and checks what a player would see. Saved data holds the tokens and boxes; a test sets
 * them, then refreshes the view, sends an event or plays touches and time through the scene. Views
 * are put together while inactive and switched on last, so that their start-up finds its parts in
 * place. Input and animation move only when the scene steps, so each press or release is followed
 * by a step.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;
using data.save;
using DomeShot.Tests.Ui;
using platform.engine;
using platform.ui;
using rewards;
using Xunit;

namespace DomeShot.Tests.Rewards
{
    /// <summary>The token counter and the task window's token panel, as the player reads them.</summary>
    public sealed class TokenViewsTests : IDisposable
    {
        /// <summary>
        /// The full width of the bar. The view shows progress by resizing the bar, and BarFill
        /// divides by this number to get a share.
        /// </summary>
        private const float BarWidth = 300f;
        /// <summary>
        /// Fixed prices keep the expected texts independent of the shipped config: a box costs 10,
        /// and the pool is full at 100.
        /// </summary>
        private static readonly TokensConfig Prices = new() { TokensForOneBox = 10, TokensForBigBox = 30, TotalTokensLimit = 100 };

        private readonly DialogScene scene = new();

        /// <summary>
        /// xUnit creates a new instance for each test case, so each one starts from freshly
        /// initialised saves.
        /// </summary>
        public TokenViewsTests() => new SavedData().Initialize();

        public void Dispose() => scene.Dispose();

        /// <summary>
        /// Wraps the current saved tokens and boxes; without a config it uses Prices.
        /// </summary>
        private static Tokens Model(ITokensConfig config = null) =>
            new(GetData.Get<TokensData>(), config ?? Prices, GetData.Get<BoxData>(), new BoxSequence(3));

        private static Text Label(string name, RectTransform parent) => RectTransform.CreateObject(name, parent).AddComponent<Text>();

        /// <summary>
        /// Assembles a counter with its parts filled in and returns it active, so it already
        /// listens for taps and events. It shows no model until a test calls UpdateVisual.
        /// </summary>
        private TokensVisual MakeCounter()
        {
            RectTransform root = scene.MakeLauncher(new Vector2(400f, 400f), new Vector2(400f, 300f));
            // Kept inactive while the parts are attached; otherwise the component would be enabled
            // with its fields still null.
            root.GameObject.SetActive(false);
            var bar = (RectTransform)RectTransform.CreateObject("Bar", root).Transform;
            // The view finds the bar at this width, which therefore stands for a full bar.
            bar.SizeDelta = new Vector2(BarWidth, 40f);
            var view = root.GameObject.AddComponent<TokensVisual>();
            view._tokensProgressBar = bar.GameObject.AddComponent<Image>();
            view._tokensText = Label("Tokens", root);
            view._numberOfChestImage = RectTransform.CreateObject("Badge", root);
            // The count label is a child of the badge, so hiding the badge hides the number too.
            view._numberOfBoxToCanOpen = Label("Count", (RectTransform)view._numberOfChestImage.Transform);
            view._timeToRestoreTotalTokens = Label("Refill", root);
            view._totalTokensToRestore = Label("RefillAmount", root);
            view._canOpenBox = "ui/bar/fill/green";
            view._canNotOpenBox = "ui/bar/fill/gold";
            view._infoButton = scene.MakeLauncher(new Vector2(200f, 700f), new Vector2(80f, 80f)).GameObject.AddComponent<Button>();
            view._infoBack = scene.MakeLauncher(new Vector2(700f, 700f), new Vector2(400f, 200f)).GameObject;
            view._infoBack.SetActive(false);
            view._infoText = Label("Info", (RectTransform)view._infoBack.Transform);
            // This colour returns in the info text as #FFC629FF, with the alpha added.
            view._tokensInfoColor = Color.FromHex("#FFC629");
            // Must stay last: activation lets the view start with its references set.
            root.GameObject.SetActive(true);
            return view;
        }

        /// <summary>
        /// A bar 150 wide gives 0.5, for example, which is the share expected for 5 tokens out of
        /// 10.
        /// </summary>
        private float BarFill(TokensVisual view) => ((RectTransform)view._tokensProgressBar.Transform).SizeDelta.X / BarWidth;

        [Theory]
        // held, boxes owned -> text, bar, badge, bar sprite
        [InlineData(0, 0, "0/10", 0f, false, "ui/bar/fill/gold")]
        [InlineData(5, 2, "5/10", 0.5f, true, "ui/bar/fill/green")]
        // The balance covers the next price but the box is not added yet: the bar shows full.
        [InlineData(10, 0, "10/10", 1f, false, "ui/bar/fill/gold")]
        public void The_counter_shows_the_balance_over_the_next_price_and_the_owned_boxes(int held, int owned, string text, float fill,
            bool badge, string barSprite)
        {
            TokensVisual view = MakeCounter();
            for (int i = 0; i < owned; i++) GetData.Get<BoxData>().AddInBoxSequence(BoxDataType.SimpleBox);
            GetData.SetInt<TokensData>(TokensDataType.Tokens, held);
            view.UpdateVisual(Model());
            Assert.Equal(text, view._tokensText.Value);
            // Compared to three decimals, since the share comes from float division.
            Assert.Equal(fill, BarFill(view), 3);
            Assert.Equal(badge, view._numberOfChestImage.ActiveSelf);
            // The number is written even when it is 0; only the badge around it is hidden.
            Assert.Equal(owned.ToString(), view._numberOfBoxToCanOpen.Value);
            Assert.Equal(barSprite, view._tokensProgressBar.SpriteId);
        }

        /// <summary>
        /// The two sides of the limit: at 100 of 100 there is nothing to refill, and at 99 both
        /// labels appear.
        /// </summary>
        [Theory]
        [InlineData(100, false)]
        [InlineData(99, true)]
        public void The_refill_texts_show_only_while_the_pool_is_below_its_limit(int pool, bool shown)
        {
            TokensVisual view = MakeCounter();
            GetData.SetInt<TokensData>(TokensDataType.TotalTokens, pool);
            view.UpdateVisual(Model());
            Assert.Equal(shown, view._timeToRestoreTotalTokens.Enabled);
            Assert.Equal(shown, view._totalTokensToRestore.Enabled);
        }

        /// <summary>
        /// From one hour up the text gives hours and two-digit minutes and drops the 20 seconds, so
        /// 1:05:20 reads "1h 05m". Below an hour it gives minutes and seconds.
        /// </summary>
        [Theory]
        [InlineData(1, 5, "Refill in 1h 05m")]
        [InlineData(0, 45, "Refill in 45m 20s")]
        [InlineData(2, 0, "Refill in 2h 00m")]
        public void The_refill_time_reads_for_its_size(int hours, int minutes, string expected)
        {
            TokensVisual view = MakeCounter();
            // The time reaches the view through the event alone; no model is passed, so this also
            // proves that the active view is subscribed.
            EventManager<TimeSpan>.Invoke(DebriefingEvents.UPDATE_DEBRIEFING_TOKENS_TIMER, new TimeSpan(hours, minutes, 20));
            Assert.Equal(expected, view._timeToRestoreTotalTokens.Value);
            // The refill amount comes from the match config and not from Prices.
            Assert.Equal("+" + match.MatchConfig.Gameplay.TokensConfig.NumberTokensPerTime, view._totalTokensToRestore.Value);
        }

        [Fact]
        public void The_info_bubble_opens_from_its_button_and_closes_at_a_touch_outside_the_button()
        {
            TokensVisual view = MakeCounter();
            scene.Tap((RectTransform)view._infoButton.Transform);
            Assert.True(view._infoBack.ActiveSelf);
            // The button is switched off while the bubble is open and comes back when it closes.
            Assert.False(view._infoButton.Enabled);
            Assert.Equal("<color=#FFC629FF>Tokens,</color> won in matches, fill the bar toward your next box.\n \n"
                + "Every match takes its tokens from a reserve that refills over time.", view._infoText.Value);

            // The mouse pressed on the info button itself leaves the bubble open.
            Vector2 onButton = scene.WindowPoint((RectTransform)view._infoButton.Transform);
            scene.Press(0, onButton);
            scene.Step();
            Assert.True(view._infoBack.ActiveSelf);
            // Letting go here ends the first touch, so the press below counts as a new one.
            scene.Release(0, onButton);
            scene.Step();

            // A point away from the button. The bubble is already closed after the press, before
            // the release.
            scene.Press(0, new Vector2(1500f, 900f));
            scene.Step();
            Assert.False(view._infoBack.ActiveSelf);
            Assert.True(view._infoButton.Enabled);
            scene.Release(0, new Vector2(1500f, 900f));
            scene.Step();
        }

        [Fact]
        public void One_finger_that_is_not_the_pointer_leaves_the_bubble_open_and_two_fingers_close_it()
        {
            TokensVisual view = MakeCounter();
            scene.Tap((RectTransform)view._infoButton.Transform);
            // Pointer 1 goes down without pointer 0, so there is no main pointer to close the
            // bubble.
            scene.Press(1, new Vector2(1500f, 900f));
            scene.Step(2);
            Assert.True(view._infoBack.ActiveSelf);
            // The second finger makes two touches at once, and that closes the bubble although
            // neither is pointer 0.
            scene.Press(2, new Vector2(1600f, 900f));
            scene.Step();
            Assert.False(view._infoBack.ActiveSelf);
            scene.Release(1, new Vector2(1500f, 900f));
            scene.Release(2, new Vector2(1600f, 900f));
            scene.Step();
        }

        [Theory]
        [InlineData(0, false)]
        [InlineData(1, true)]
        public void The_token_panel_button_locks_the_lobby_only_while_a_box_is_owned(int owned, bool locks)
        {
            for (int i = 0; i < owned; i++) GetData.Get<BoxData>().AddInBoxSequence(BoxDataType.SimpleBox);
            RectTransform rect = scene.MakeLauncher(new Vector2(400f, 400f), new Vector2(200f, 100f));
            var handler = rect.GameObject.AddComponent<TokenPanelHandler>();
            handler._button = rect.GameObject.AddComponent<Button>();
            // Records each value sent, so the test sees how many events came as well as what they
            // said.
            var states = new List<bool>();
            var subs = new Subscriptions().On<bool>(LobbyEvents.CHANGE_BUTTONS_STATE, states.Add);
            scene.Press(0, scene.WindowPoint(rect));
            scene.Step();
            Assert.Equal(locks, handler.IsHolding);
            // With a box owned, the press sends exactly one false, which locks the buttons;
            // without one it sends nothing at all.
            Assert.Equal(locks ? new[] { false } : Array.Empty<bool>(), states);
            scene.Release(0, scene.WindowPoint(rect));
            scene.Step();
            // Removes the listener, so later events do not reach this test's list.
            subs.Clear();
        }

        /// <summary>
        /// Builds the icon inactive for the same reason as the counter: the animation data must be
        /// there before the component starts.
        /// </summary>
        private BoxAnimationVisual MakeBoxIcon()
        {
            RectTransform root = scene.MakeLauncher(new Vector2(400f, 400f), new Vector2(160f, 160f));
            root.GameObject.SetActive(false);
            var icon = RectTransform.CreateObject("Icon", root).AddComponent<Image>();
            var animation = root.GameObject.AddComponent<BoxAnimationVisual>();
            animation._rewardAnimationData = ui.widgets.RewardAnimationData.BuiltIn(icon);
            root.GameObject.SetActive(true);
            return animation;
        }

        /// <summary>
        /// The wobble turns the icon around Z, so 0 means that it rests upright.
        /// </summary>
        private static float Tilt(BoxAnimationVisual box) => box._rewardAnimationData.Icons.Transform.LocalEulerAngles.Z;

        [Fact]
        public void An_owned_box_wobbles_now_and_then_back_to_rest_and_its_idle_allocates_nothing()
        {
            // The box is added before the icon goes active, so the waiting starts without a
            // further call.
            GetData.Get<BoxData>().AddInBoxSequence(BoxDataType.SimpleBox);
            BoxAnimationVisual box = MakeBoxIcon();
            float pause = box._delayBetweenWaitAnimation, shake = box._shakeData.Duration;
            // Stops 0.2 seconds short of the pause. The next 0.3 land 0.1 seconds into the wobble,
            // and adding its full duration then ends just after it.
            scene.Seconds(pause - 0.2f);
            Assert.False(box.IsShaking);
            scene.Seconds(0.3f);
            Assert.True(box.IsShaking);
            Assert.NotEqual(0f, Tilt(box));
            scene.Seconds(shake);
            Assert.False(box.IsShaking);
            Assert.Equal(0f, Tilt(box));

            // Measured only after one whole wobble, so first-time allocations are not counted. Two
            // pauses are long enough for another wait to run out.
            var before = ThreadAllocations.Start();
            scene.Seconds(pause * 2f);
            Assert.Equal(0, before.Bytes);
        }

        [Fact]
        public void Without_an_owned_box_the_icon_stays_still_until_a_box_arrives()
        {
            BoxAnimationVisual box = MakeBoxIcon();
            // Waits twice the pause, so a wobble that had wrongly been scheduled would have begun.
            scene.Seconds(box._delayBetweenWaitAnimation * 2f);
            Assert.False(box.IsWaiting);
            Assert.Equal(0f, Tilt(box));

            GetData.Get<BoxData>().AddInBoxSequence(BoxDataType.SimpleBox);
            // The icon was already active without a box, so it has to be told about the new one to
            // start waiting.
            box.PlayAnimationForNewBox();
            Assert.True(box.IsWaiting);
            // One pause and a little more: the first wobble comes after a full wait, not at once
            // on arrival.
            scene.Seconds(box._delayBetweenWaitAnimation + 0.1f);
            Assert.True(box.IsShaking);
        }
    }
}
