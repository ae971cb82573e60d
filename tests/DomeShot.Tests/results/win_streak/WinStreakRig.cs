using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.save;
using DomeShot.Tests.Ui;
using platform.storage;
using platform.ui;
using results.win_streak;
using ui.dialogs;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Results.WinStreak
{
    /// <summary>
    /// The lobby with a fresh saved game (training done, the shipped five matches to unlock), the win-streak
    /// window and the coach bubble registered, and the bus events of the feature recorded.
    /// </summary>
    internal sealed class WinStreakRig : IDisposable
    {
        public readonly DialogScene Scene = new();
        public readonly List<string> Heard = new();
        public readonly LobbyDialog Lobby;
        private readonly Subscriptions subs = new();

        public WinStreakRig(bool tutorialDone = true, int played = 4)
        {
            new SavedData().Initialize();
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, 3);
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, played);
            if (tutorialDone) Preferences.SetInt(PreferenceKeyCatalogue.MatchResults.WINS_TRIKE_TUTOR, 1);
            tutorial.TutorialBubbleDialog.Register();
            LobbyDialog.Register();
            // The game starts polling the back key when its lobby first shows.
            SystemBackButton.EnableButton();
            Lobby = Scene.Manager.ShowDialogImmediately<LobbyDialog>();
            Scene.Step(2);
            foreach (string e in new[] { WinStreakEvents.ON_LOSE, OtherSoundEvent.MISSCLICK, OtherSoundEvent.SKILL_DOWN_END,
                         OtherSoundEvent.RECEIVING_CURRENCY, OtherSoundEvent.STOP_RECEIVING_CURRENCY, LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING })
                subs.On(e, () => Heard.Add(e));
        }

        public WinStreakController Controller => Lobby._winStreak._controller;
        public WinStreakPanelInLobby Bar => Controller._winStreakProgressBar;
        public lobby.TutorialLobby LobbyTour => Lobby._winStreak._tutorial;
        public WinStreakDialog Dialog => Scene.Manager.GetDialog(nameof(WinStreakDialog)) as WinStreakDialog;
        public bool DialogOpen => Dialog is { State: DialogState.Showing or DialogState.Open } d && !d.IsDestroyed;

        public static int RealStreak => GetData.GetInt<PlayerData>(PlayerDataType.WinStrike);
        public static int DisplayedStreak => GetData.GetInt<ViewData>(ViewDataType.WinStrike);
        public static int Coins => GetData.GetInt<BankData>(BankDataType.Coins);

        /// <summary>A streak the player holds, written as the result saver writes it.</summary>
        public static void HoldStreak(int streak) => GetData.Get<PlayerData>().SetWinStrikeSynchronously(streak);

        /// <summary>One finished match as the match flow counts it: the played count first, then the result.</summary>
        public static void Play(MatchStatus result)
        {
            GetData.IncrementInt<PlayerData>(PlayerDataType.PlayedMatches, 1);
            GetData.Get<MatchData>().SetLastMatchHistory(result);
        }

        /// <summary>The lobby's check on the way back from a match.</summary>
        public bool ReturnFrom(MatchStatus result)
        {
            Play(result);
            bool opened = Lobby.CheckWinStreak(true);
            Scene.Step(2);
            return opened;
        }

        /// <summary>The loss offer after a lost streak of <paramref name="streak"/>.</summary>
        public WinStreakDialog LossOffer(int streak)
        {
            HoldStreak(streak);
            Lobby.UpdateWinStreak(false, false);
            Assert.True(ReturnFrom(MatchStatus.Lose));
            Scene.Seconds(1f);
            Assert.True(DialogOpen);
            return Dialog;
        }

        public WinStreakDialog OpenFromBar()
        {
            Scene.Tap((RectTransform)Controller._barButton.Transform);
            Scene.Step(2);
            return Dialog;
        }

        public void Tap(Button button) => Scene.Tap((RectTransform)button.Transform);

        public void Dispose()
        {
            subs.Clear();
            Scene.Dispose();
        }
    }
}
