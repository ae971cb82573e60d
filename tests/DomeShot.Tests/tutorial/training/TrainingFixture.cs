/*
 * Builds a training scene for one test and lets the test drive it by keys, events and stepped
 * frames. The constructor sets up the host, dialogs, timers and saved data before it loads the
 * scene, so that the scene starts from them. A test then calls Record for the events it will
 * count, StartTraining to begin the drills, and Host to let time pass. Dispose ends both the event
 * subscriptions and the host, so each fixture belongs in a using.
 */
using configs.Constants;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.input;
using tutorial.training;

namespace DomeShot.Tests.Tutorial.Training
{
    /// <summary>A headless "gameTutorial" on new saved data with the given training progress; records the events a test asks for.</summary>
    public sealed class TrainingFixture : IDisposable
    {
        public readonly TestHost Host;
        /// <summary>
        /// In the order the events were sent, each with its frame number.
        /// </summary>
        public readonly List<(string name, int frame)> Events = new();
        /// <summary>
        /// Kept so that Dispose can remove the handlers; the event manager is static and would
        /// otherwise carry them into the next test.
        /// </summary>
        private readonly Subscriptions subs = new();

        /// <param name="dialogs">Gives the scene the dialog layer, for tests that look at the coach's lines.</param>
        public TrainingFixture(int totalProgress = 0, int booster = -1, Action<TestHost> beforeScene = null, bool dialogs = false)
        {
            Host = new TestHost();
            if (dialogs)
            {
                Dialogs = core.Dialogs.DialogManager.Create();
                global::tutorial.TutorialBubbleDialog.Register();
            }
            core.timers.Timer.Init();
            new SavedData().Initialize();
            // Written after the new saved data is set up and before the scene loads. The progress
            // decides the first drill: 0 begins with moving, 2 with throwing.
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, totalProgress);
            GetData.SetInt<TutorialData>(TutorialType.Booster, booster);
            // The last chance to change settings or preferences before the scene is loaded.
            beforeScene?.Invoke(Host);
            TrainingScene.Register(Host.Runtime);
            match.MatchScene.Register(Host.Runtime);
            SceneManager.LoadScene(TrainingScene.Name);
            // The scene's first frames run before the intro could be tapped.
            Host.Step(3);
        }

        /// <summary>Plays the base drills through and on into the training match's countdown.</summary>
        public static TrainingFixture AtTrainingMatch()
        {
            var f = new TrainingFixture(dialogs: true);
            // Record hears only what is sent after it, so it comes before the training starts.
            f.Record(GameEvents.GAME_START, GameEvents.GAME_COUNTDOWN_FINISH, TutorialEvents.SHOT_COMPLETE);
            f.StartTraining();
            f.Host.Step();
            f.WalkTo(f.Manager._rightPoint.Transform.Position.X);
            f.Host.Step(2);
            f.WalkTo(f.Manager._leftPoint.Transform.Position.X);
            f.Host.StepUntil(() => f.Manager.CurrentStep is TutorialJumpStep, 300);
            f.Host.Step(2);
            f.Press(Key.W);
            f.Host.StepUntil(() => f.Manager.CurrentStep is TutorialKickStep, 300);
            f.Host.Step(2);
            // Stops 0.8 short of the ball, so that the kick meets it from the left and sends it
            // towards the goal.
            f.WalkTo(f.Manager.Ball.Transform.Position.X - 0.8f);
            f.Press(Key.K);
            f.Host.StepUntil(() => f.Count(TutorialEvents.SHOT_COMPLETE) > 0, 300);
            f.Host.StepUntil(() => f.Count(GameEvents.GAME_START) > 0, 900);
            f.Host.Step();
            return f;
        }

        public core.Dialogs.DialogManager Dialogs { get; }
        /// <summary>The line of the coach's bubble on top.</summary>
        public string BubbleLine
        {
            get
            {
                string line = null;
                if (Dialogs == null) return null;
                // Later items overwrite earlier ones, so the last bubble that is showing or open
                // wins. With no such bubble the result is null.
                foreach (core.Dialogs.DialogQueueItem item in Dialogs.ShownItems)
                    if (item.Dialog is global::tutorial.TutorialBubbleDialog bubble && bubble.State is core.Dialogs.DialogState.Showing or core.Dialogs.DialogState.Open)
                        line = bubble.FullText;
                return line;
            }
        }

        public TutorialManager Manager => GameObject.FindObjectOfType<TutorialManager>();
        public TutorialUiHolder Holder => Manager._tutorialUiHolder;
        public match_ui.controls.ControlButtonsController Controls => Manager._uiManager._controlButtons;
        /// <summary>
        /// Gives null when another drill is current, so wait for the drill before using its
        /// members.
        /// </summary>
        public T Step<T>() where T : class, ITutorialStep => Manager.CurrentStep as T;

        public void Record(params string[] names)
        {
            foreach (string name in names)
            {
                string n = name;
                subs.On(n, () => Events.Add((n, Time.FrameCount)));
            }
        }

        /// <summary>
        /// A name that was not passed to Record also counts 0, which looks the same as an event
        /// that was never sent.
        /// </summary>
        public int Count(string name) => Events.Count(e => e.name == name);

        /// <summary>What the intro's tap does: the drills begin.</summary>
        public void StartTraining()
        {
            EventManager.Invoke(GameModeEvents.SOLO_MODE);
            Host.Step();
        }

        /// <summary>
        /// Only sets the key's state; the game meets it on the next stepped frame, and the key
        /// stays down until it is set back.
        /// </summary>
        public void Hold(Key key, bool down) => Host.Input.SetKey(key, down);

        /// <summary>
        /// Takes two frames, one with the key down and one with it up, so that the next press
        /// counts as a new one.
        /// </summary>
        public void Press(Key key)
        {
            Host.Input.SetKey(key, true);
            Host.Step();
            Host.Input.SetKey(key, false);
            Host.Step();
        }

        /// <summary>Holds a movement key until the player stands at <paramref name="x"/> (from the side the key moves towards).</summary>
        public void WalkTo(float x, int maxFrames = 600)
        {
            Key key = Manager.Player.Transform.Position.X < x ? Key.D : Key.A;
            bool right = key == Key.D;
            Hold(key, true);
            // Compares by side and not for equality, since a frame's movement can jump over x.
            // Walking from 0 to 2 holds D until the position is 2 or slightly more.
            Host.StepUntil(() => right ? Manager.Player.Transform.Position.X >= x : Manager.Player.Transform.Position.X <= x, maxFrames);
            Hold(key, false);
            Host.Step();
        }

        public void Dispose()
        {
            subs.Clear();
            Host.Dispose();
        }
    }
}
