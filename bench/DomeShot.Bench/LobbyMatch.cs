using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.save;
using match;
using platform.engine;
using platform.input;
using platform.storage;
using platform.ui;
using ui.dialogs;

namespace DomeShot.Bench
{
    /// <summary>
    /// One match as a returning player starts it: a fresh headless run on its own seed, booted to the lobby on a
    /// profile past the training and the lobby's lessons, Play tapped, the opponent search, then the match played
    /// frame by frame by a scripted player until the final whistle.
    /// </summary>
    internal sealed class LobbyMatch : IDisposable
    {
        private const float Dt = HeadlessBoot.Dt;
        private const int SearchFrames = 1200;
        private const int MaxMatchFrames = 30000;

        private readonly string folder;
        private readonly InputState input;
        public EngineRuntime Runtime { get; }

        /// <param name="seed">The run's random seed.</param>
        /// <param name="profile">Writes to the saved profile before the measured run boots (the bot's level, ...).</param>
        /// <param name="career">Written into the saved game in its first run, past the first match (played matches, wins).</param>
        public LobbyMatch(int seed, Action<InMemoryPreferencesStore> profile, Action career = null)
        {
            folder = Path.Combine(Path.GetTempPath(), "domeshot-bench-match-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            var preferences = new InMemoryPreferencesStore();
            // A big lead may make the bot give up; these matches run to the whistle.
            preferences.SetInt(match_ui.hud.OpponentLeave.CAN_OPEN_OPPONENT_LEAVE, 1);
            Runtime = HeadlessBoot.PastTheLessons(preferences, folder, seed,
                // Past the first match, which is always against the easiest bot.
                inFirstRun: career ?? (() => GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 1)),
                beforeRun: () => profile?.Invoke(preferences));
            input = Runtime.Get<InputState>();
        }

        public InputState Input => input;

        /// <summary>
        /// Taps Play until the opponent search shows, then steps until the countdown of the match ends;
        /// <paramref name="lobbyFrames"/> more frames in the lobby first.
        /// </summary>
        public bool StartMatch(int lobbyFrames = 0)
        {
            bool started = false;
            var subs = new Subscriptions().On(GameEvents.GAME_COUNTDOWN_FINISH, () => started = true);
            try
            {
                for (int i = 0; i < lobbyFrames; i++) Step();
                for (int tries = 0; tries < 5 && DialogManager.Instance?.FindShown<bots.find_opponent.FindOpponentDialog>() == null; tries++)
                {
                    for (int i = 0; i < 60; i++) Step();
                    CloseOffers();
                    Tap(HeadlessBoot.OpenLobby()?.MainButton);
                    for (int i = 0; i < 30; i++) Step();
                }
                for (int i = 0; i < SearchFrames && !started; i++) Step();
                if (!started) Console.WriteLine("  the match did not start; dialogs: " + Shown());
                return started;
            }
            finally { subs.Clear(); }
        }

        // What a career brings up over the lobby (the day's reward, offers) the player takes or closes before Play.
        private void CloseOffers()
        {
            for (int round = 0; round < 6; round++)
            {
                DialogManager manager = DialogManager.Instance;
                BaseDialog top = manager?.ShownItems.Select(i => i.Dialog)
                    .LastOrDefault(d => d != null && d is not ui.dialogs.lobbyDialog.LobbyDialog);
                if (top == null) return;
                if (top is daily.loginRewards.DailyRewardDialog daily && daily._buttons?.GETReward is Button take && take.IsActive() && take.Interactable)
                    take.OnClick.Invoke();
                else top.OnCloseButtonClick();
                for (int i = 0; i < 200; i++) Step();
            }
        }

        /// <summary>Plays until the final whistle; <paramref name="player"/> sets the keys before every frame.</summary>
        public bool PlayToWhistle(Action<BaseGameManager, InputState, int> player)
        {
            bool whistle = false;
            var subs = new Subscriptions().On(GoalControllerEvents.FINAL_WHISTLE_BEGINNING, () => whistle = true);
            // The lobby's end window clears the hold on the bot leaving when it closes; these matches run on.
            Preferences.SetInt(match_ui.hud.OpponentLeave.CAN_OPEN_OPPONENT_LEAVE, 1);
            try
            {
                for (int frame = 0; frame < MaxMatchFrames && !whistle; frame++)
                {
                    BaseGameManager manager = BaseGameManager.Instance;
                    if (manager?.Player != null && manager.Ball != null) player(manager, input, frame);
                    Step();
                }
                return whistle;
            }
            finally { subs.Clear(); }
        }

        private static string Shown()
        {
            DialogManager manager = DialogManager.Instance;
            return manager == null ? "none" : string.Join(", ", manager.ShownItems.Select(i => $"{i.Dialog?.Name} ({i.Dialog?.State})"));
        }

        public void Step() => BenchHost.Frame(Runtime, Dt);

        private void Tap(Button button)
        {
            if (button == null) return;
            Vector2 centre = ((RectTransform)button.Transform).WindowRect.Center;
            input.SetPointer(0, centre, true);
            Step();
            input.SetPointer(0, centre, false);
            Step();
        }

        public void Dispose()
        {
            Runtime.Quit();
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
