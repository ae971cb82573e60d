/*
 * Switches the leagues window between two objects by scaling one down and the other up. Each open
 * method kills the opposite sequence, records CurrentWindow at once, then runs a hide tween and a
 * show tween side by side and calls _onShowWindowComplete when both have ended. A sequence field
 * is non-null just while its own switch runs, so it serves as the busy flag too. OnOpenDialog
 * gives the board's end state without tweens.
 */
using System.Numerics;
using platform.engine;
using platform.tween;

namespace leagues.views
{
    public enum ActiveLeagueWindow
    {
        LeaderBord = 0,
        LeaguesListWindow = 1,
    }

    /// <summary>Swaps the board and the league list inside the leagues window: one shrinks away as the other grows in.</summary>
    public sealed class SwapLeagueWindowAnimation : Behaviour
    {
        /// <summary>
        /// Next to the 0.6 opening this is close to instant: joined at the same start, the old
        /// window is gone at 0.01 while the new one is still growing until 0.6.
        /// </summary>
        public const float CLOSE_DURATION = 0.01f;
        public const float OPEN_LEADER_BORD_DURATION = 0.6f;
        public const float OPEN_LEAGUES_LIST_WINDOW_DURATION = 0.6f;

        public GameObject _leaderBord, _leaguesListWindow;
        public Vector3 _openWindowScale = Vector3.One;
        /// <summary>
        /// The board rests below full size. OnOpenDialog sets this same value, so a snapped board
        /// and a tweened one end at the same scale.
        /// </summary>
        public Vector3 _openLeaderboardScale = new(0.85f, 0.9f, 0.9f);
        public Vector3 _closeWindowScale = Vector3.Zero;
        public Ease _showLeagueLeaderboardEase = Ease.OutBack, _showLeaguesListEase = Ease.OutBack, _hideEase = Ease.Linear;
        public Sequence _openLeaderBordSequence, _openLeaguesListWindowSequence;
        public Action _onShowWindowComplete;

        public ActiveLeagueWindow CurrentWindow { get; private set; } = ActiveLeagueWindow.LeaderBord;

        public void OpenLeaguesListWindow()
        {
            // A repeated call during the opening is ignored, so the tween does not restart and the
            // completion callback is not doubled.
            if (_openLeaguesListWindowSequence != null) return;
            // The opposite switch tweens the same two transforms, so it is stopped before new
            // tweens start. Clearing the field lets OpenLeaderBord run again later.
            _openLeaderBordSequence?.Kill();
            _openLeaderBordSequence = null;
            CurrentWindow = ActiveLeagueWindow.LeaguesListWindow;
            Sequence s = Tweens.Sequence().SetLink(GameObject);
            // The board is switched off after its shrink ends, not before, so it is not cut off at
            // full size.
            s.Join(_leaderBord.Transform.TweenScale(_closeWindowScale, CLOSE_DURATION).SetEase(_hideEase).OnComplete(() => _leaderBord.SetActive(false)));
            s.Join(_leaguesListWindow.Transform.TweenScale(_openWindowScale, OPEN_LEAGUES_LIST_WINDOW_DURATION).SetEase(_showLeaguesListEase)
                .OnStart(() => _leaguesListWindow.SetActive(true)));
            s.OnComplete(() =>
            {
                // Cleared before the callback, so a handler that asks for another switch is not
                // turned away by the guard.
                _openLeaguesListWindowSequence = null;
                _onShowWindowComplete?.Invoke();
            });
            _openLeaguesListWindowSequence = s;
            _leaguesListWindow.SetActive(true);
        }

        public void OpenLeaderBord()
        {
            if (_openLeaderBordSequence != null) return;
            _openLeaguesListWindowSequence?.Kill();
            _openLeaguesListWindowSequence = null;
            CurrentWindow = ActiveLeagueWindow.LeaderBord;
            _leaderBord.SetActive(true);
            Sequence s = Tweens.Sequence().SetLink(GameObject);
            s.Join(_leaderBord.Transform.TweenScale(_openLeaderboardScale, OPEN_LEADER_BORD_DURATION).SetEase(_showLeagueLeaderboardEase));
            s.Join(_leaguesListWindow.Transform.TweenScale(_closeWindowScale, CLOSE_DURATION).SetEase(_hideEase).OnComplete(() => _leaguesListWindow.SetActive(false)));
            s.OnComplete(() =>
            {
                _openLeaderBordSequence = null;
                _onShowWindowComplete?.Invoke();
            });
            _openLeaderBordSequence = s;
        }

        /// <summary>A window opened again always starts on the board.</summary>
        public void OnOpenDialog()
        {
            // With the board already current there is nothing to reset.
            if (CurrentWindow != ActiveLeagueWindow.LeaguesListWindow) return;
            _leaderBord.SetActive(true);
            _leaderBord.Transform.LocalScale = _openLeaderboardScale;
            _leaguesListWindow.SetActive(false);
            _leaguesListWindow.Transform.LocalScale = _closeWindowScale;
            CurrentWindow = ActiveLeagueWindow.LeaderBord;
            _openLeaguesListWindowSequence?.Kill();
            _openLeaguesListWindowSequence = null;
        }
    }
}
