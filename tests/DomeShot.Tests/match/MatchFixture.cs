using configs.Constants;
using core.eventsystem;
using data.save;
using match;
using platform.engine;
using platform.physics;

namespace DomeShot.Tests.Match
{
    /// <summary>A headless run on the scene "game" with a new game's saved data; records the events a test asks for.</summary>
    public sealed class MatchFixture : IDisposable
    {
        public readonly TestHost Host;
        public readonly List<(string name, int frame)> Events = new();
        private readonly Subscriptions subs = new();

        /// <param name="beforeScene">Runs on the new host before the scene is built (a screen size, a dialog layer).</param>
        /// <param name="sceneName">Builds the match scene under another name, as the training match is played in "gameTutorial".</param>
        /// <param name="storeTutorialDone">A player past the boost store's tutorial plays with the pool's ball; before it every match makes its ball new.</param>
        public MatchFixture(bool gloryRoadDone = true, int seed = 12345, Action<TestHost> beforeScene = null, string sceneName = null, bool storeTutorialDone = true)
        {
            Host = new TestHost(seed);
            // The game starts the millisecond scheduler at start-up; the bot's kick block and jump ban run on it.
            core.timers.Timer.Init();
            new SavedData().Initialize();
            if (gloryRoadDone) GetData.SetInt<TutorialData>(TutorialType.GloryRoad, 1);
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, 3);
            if (storeTutorialDone) GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            beforeScene?.Invoke(Host);
            MatchScene.Register(Host.Runtime);
            if (sceneName != null) Host.Runtime.Scenes.Register(sceneName, MatchScene.Build);
            SceneManager.LoadScene(sceneName ?? MatchScene.Name);
            Host.Step();
        }

        /// <summary>
        /// Loads the item catalogue and picks both characters as the game does: the player's by the saved character
        /// index (as the skin loader reads it), the bot's as the opponent search fixes it. Call it from beforeScene.
        /// </summary>
        public static void GiveSkinSets(data.catalogue.CharacterNames player, data.catalogue.CharacterNames bot)
        {
            if (core.Game.Rewards == null)
            {
                data.catalogue.GameRewards rewards = data.catalogue.GameRewards.LoadBuiltIn();
                rewards.Initialize();
                core.Game.SetGameRewards(rewards);
            }
            GetData.SetInt<PlayerData>(PlayerDataType.CharacterIndex, (int)player);
            core.Game.CurrentSkinSet = SkinSetOf(player);
            core.Game.SetAiSkin(SkinSetOf(bot));
        }

        private static data.catalogue.SkinSet SkinSetOf(data.catalogue.CharacterNames name) =>
            core.Game.Rewards.GetCollectionItem<data.catalogue.SkinSet>(data.catalogue.RewardCollectionType.Character, (int)name);

        public GameManager Manager => (GameManager)BaseGameManager.Instance;
        public Ball Ball => Manager.Ball;
        public BasicCharacter Player => Manager.Player;
        public BasicCharacter Bot => Manager.AiPlayer;

        public void Record(params string[] names)
        {
            foreach (string name in names)
            {
                string n = name;
                subs.On(n, () => Events.Add((n, Time.FrameCount)));
            }
        }

        /// <summary>Listens to a typed event for the rest of the test.</summary>
        public void Listen<T>(string name, Action<T> listener) => subs.On(name, listener);

        /// <summary>Listens to an event without payload for the rest of the test.</summary>
        public void Listen(string name, Action listener) => subs.On(name, listener);

        /// <summary>Waves away every finishing move the match offers (the key A once skipping opens), for tests about what comes after it.</summary>
        public void SkipFinishingMoves() => global::DomeShot.Tests.Combat.Fatality.FinishingMoveSkipper.Install(Host, subs);

        public int Count(string name) => Events.Count(e => e.name == name);
        public int FrameOf(string name) => Events.First(e => e.name == name).frame;

        public void StartMatch() => MatchFlow.StartSoloMatch();

        /// <summary>Lets the scene's first seconds pass, as the lobby's time does before a first match: the match-only objects switch off.</summary>
        public void WaitOutSceneStart() => Host.Advance(GameElementSwitcher.OFF_AFTER_ENABLE + 0.1f);

        /// <summary>Starts a match and runs to the end of the countdown.</summary>
        public void StartAndKickOff()
        {
            StartMatch();
            Host.Advance(GameManager.COUNTDOWN + 0.1f);
        }

        /// <summary>Freezes the bot as a match effect does: it stands where it is and plays no more, for tests about something else.</summary>
        public void HoldBot()
        {
            EventManager<bool>.Invoke(GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, false);
            Bot.SetHorial(0f, false);
        }

        /// <summary>
        /// Holds the bot once its states are built as the countdown ends: a freeze before that is undone by the build,
        /// which puts the bot back at play.
        /// </summary>
        public void HoldBotOnceBuilt()
        {
            Host.StepUntil(() => ((bots.AIPlayer)Bot).StatesBuilt);
            HoldBot();
        }

        /// <summary>Pins the ball where it is, for tests about something else that a goal would interrupt (a goal pauses the cooldowns).</summary>
        public void HoldBall()
        {
            Ball.Rigidbody.Velocity = System.Numerics.Vector2.Zero;
            Ball.Rigidbody.BodyType = RigidbodyType2D.Static;
        }

        /// <summary>Puts the ball somewhere with a velocity, as if it flew there.</summary>
        public void Throw(System.Numerics.Vector2 position, System.Numerics.Vector2 velocity)
        {
            Rigidbody2D rb = Ball.Rigidbody;
            Manager.SetBallPosition(Ball.GameObject, new System.Numerics.Vector3(position, 0f));
            rb.Velocity = velocity;
        }

        public void Dispose()
        {
            subs.Clear();
            Host.Dispose();
        }
    }
}
