using System.Numerics;
using platform.engine;
using platform.ui;

namespace daily
{
    /// <summary>
    /// The debriefing's piggy-bank line: shown while the piggy bank is open to the player, with the crystals the
    /// won match put in. With the line shown the reward rows close up to make room for it; without it they keep
    /// their wider spacing and the line is transparent.
    /// </summary>
    public sealed class PiggyDebriefingHandler : Behaviour
    {
        public CanvasGroup _piggyLine;
        public CanvasGroup[] _onTutorGroups = Array.Empty<CanvasGroup>();
        public CanvasGroup[] _afterTutorGroups = Array.Empty<CanvasGroup>();
        public RectTransform[] _rewardRows = Array.Empty<RectTransform>();
        public float[] _rowsOnTutor = Array.Empty<float>();
        public float[] _rowsAfterTutor = Array.Empty<float>();
        public RectTransform _lineRect;
        public float _rectOnTutor, _rectAfterTutor;
        public GameObject _piggyReward;

        public bool IsLineShown => _piggyLine != null && _piggyLine.Alpha > 0f;

        protected internal override void OnEnable()
        {
            bool open = ToggleForGameElements.IsPiggyBankActive;
            if (_piggyLine != null) _piggyLine.Alpha = open ? 1f : 0f;
            _piggyReward?.SetActive(true);
            if (open) AfterTutorial();
            else OnTutor();
        }

        public void OnTutor()
        {
            SetAlpha(_afterTutorGroups, 0f);
            SetAlpha(_onTutorGroups, 1f);
            Layout(_rowsOnTutor);
            MoveTo(_rectOnTutor);
        }

        public void AfterTutorial()
        {
            SetAlpha(_afterTutorGroups, 1f);
            SetAlpha(_onTutorGroups, 0f);
            Layout(_rowsAfterTutor);
            MoveTo(_rectAfterTutor);
        }

        public void MoveTo(float y)
        {
            if (_lineRect != null) _lineRect.AnchoredPosition = new Vector2(_lineRect.AnchoredPosition.X, y);
        }

        private void Layout(float[] ys)
        {
            for (int i = 0; i < _rewardRows.Length && i < ys.Length; i++)
                if (_rewardRows[i] != null) _rewardRows[i].AnchoredPosition = new Vector2(_rewardRows[i].AnchoredPosition.X, ys[i]);
        }

        private static void SetAlpha(CanvasGroup[] groups, float alpha)
        {
            foreach (CanvasGroup g in groups)
                if (g != null) g.Alpha = alpha;
        }
    }
}
