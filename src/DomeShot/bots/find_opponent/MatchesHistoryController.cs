using System.Numerics;
using data.save;
using platform.engine;
using platform.ui;

namespace bots.find_opponent
{
    /// <summary>One ball of a result row.</summary>
    public sealed class MatchHistorySlot : Behaviour
    {
        public Image _ball;
    }

    /// <summary>
    /// A row of coloured balls, one per recent match: green for a win, yellow for a draw, red for a loss and grey for
    /// a match not played yet. The row spawns its slots when it is created and keeps them hidden until shown.
    /// </summary>
    public class MatchesHistoryController : Behaviour
    {
        public const string BALL_SPRITE = "ui/versus/result";
        public const float SLOT_SPACING = 64f;
        public const float SLOT_SIZE = 52f;

        public Color _winColor;
        public Color _loseColor;
        public Color _drawColor;
        public Color _baseColor;
        public RectTransform _contentRect;
        public MatchHistorySlot[] _matchSlots = Array.Empty<MatchHistorySlot>();
        private bool _ready;

        protected internal override void Awake() => EnsureReady();

        public void ShowMatchesHistory(List<MatchStatus> list)
        {
            if (list == null) return;
            EnsureReady();
            for (int i = 0; i < _matchSlots.Length; i++)
            {
                MatchStatus status = i < list.Count ? list[i] : MatchStatus.Empty;
                _matchSlots[i]._ball.Color = GetBallColorByStatus(status);
            }
            SwitchMatchesHistoryVisibility(true);
        }

        public void SwitchMatchesHistoryVisibility(bool visible)
        {
            EnsureReady();
            for (int i = 0; i < _matchSlots.Length; i++) _matchSlots[i].GameObject.SetActive(visible);
        }

        public Color GetBallColorByStatus(MatchStatus status) => status switch
        {
            MatchStatus.Win => _winColor,
            MatchStatus.Draw => _drawColor,
            MatchStatus.Lose => _loseColor,
            _ => _baseColor,
        };

        // A screen may fill its row before the row's own Awake, when the screen's component was enabled first.
        private void EnsureReady()
        {
            if (_ready) return;
            _ready = true;
            FindOpponentScreenValues values = FindOpponentScreenValues.Current;
            _winColor = FindOpponentScreenValues.ToColor(values.WinColor);
            _loseColor = FindOpponentScreenValues.ToColor(values.LoseColor);
            _drawColor = FindOpponentScreenValues.ToColor(values.DrawColor);
            _baseColor = FindOpponentScreenValues.ToColor(values.BaseColor);
            SpawnSlots(SavedDataSettings.MatchHistoryNumber);
        }

        private void SpawnSlots(int count)
        {
            RectTransform parent = _contentRect ?? (RectTransform)Transform;
            _matchSlots = new MatchHistorySlot[Math.Max(0, count)];
            float left = -(count - 1) * SLOT_SPACING * 0.5f;
            for (int i = 0; i < _matchSlots.Length; i++)
            {
                RectTransform rect = RectTransform.CreateAnchored("Match " + i, parent, new Vector2(0.5f, 0.5f),
                    new Vector2(left + i * SLOT_SPACING, 0f), new Vector2(SLOT_SIZE, SLOT_SIZE));
                Image ball = rect.GameObject.AddComponent<Image>();
                ball.SpriteId = BALL_SPRITE;
                ball.PreserveAspect = true;
                ball.RaycastTarget = false;
                MatchHistorySlot slot = rect.GameObject.AddComponent<MatchHistorySlot>();
                slot._ball = ball;
                _matchSlots[i] = slot;
                rect.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>The player's own row: the saved latest results, newest first.</summary>
    public sealed class PlayerMatchesHistoryController : MatchesHistoryController
    {
        public void ShowPlayerMatchesHistory()
        {
            if (!GetData.IsInitialized) return;
            ShowMatchesHistory(GetData.Get<MatchData>().GetLastMatchesHistory());
        }
    }

    /// <summary>
    /// The bot's row, invented: each result is a win with the chance that makes a whole row of wins come up with the
    /// configured win-streak chance, else a draw or a loss alike.
    /// </summary>
    public sealed class EnemyMatchesHistoryController : MatchesHistoryController
    {
        public float _matchHistoryLenght;
        public float _maxWinStreakChance;

        protected internal override void Awake()
        {
            base.Awake();
            _matchHistoryLenght = SavedDataSettings.MatchHistoryNumber;
            _maxWinStreakChance = SavedDataSettings.Gameplay.GameDifficulty?.MaxWinStreakChance ?? 0f;
        }

        public List<MatchStatus> GenerateRandomMatchesHistory()
        {
            int count = SavedDataSettings.MatchHistoryNumber;
            var history = new List<MatchStatus>(count);
            double winChance = _matchHistoryLenght > 0f ? Math.Pow(_maxWinStreakChance, 1.0 / _matchHistoryLenght) : 0.0;
            for (int i = 0; i < count; i++)
            {
                float roll = GameRandom.Value;
                if (winChance > roll) history.Add(MatchStatus.Win);
                else history.Add(GameRandom.Range(0, 2) == 0 ? MatchStatus.Lose : MatchStatus.Draw);
            }
            return history;
        }

        public void ShowRandomMatchesHistory() => ShowMatchesHistory(GenerateRandomMatchesHistory());
    }
}
