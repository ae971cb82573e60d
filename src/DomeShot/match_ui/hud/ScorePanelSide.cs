/*
 * Runs one side of the score panel: the team name, the goal count and an image that can be
 * mirrored. For a goal, ScoreTextAnimationRoutine writes the count through SetTextScore, grows the
 * text, waits for the growth to end, then shrinks the text and bumps the image. Awake stores the
 * text's resting scale, which both the shrink and ResetScales go back to, so it has to run before
 * either of them. The text and image references may be null, and the methods then skip that part.
 */
using System.Collections;
using System.Numerics;
using platform.engine;
using platform.tween;
using platform.ui;

namespace match_ui.hud
{
    /// <summary>One side of the score panel: the name and the goal count with its pop.</summary>
    public sealed class ScorePanelSide : Behaviour
    {
        public const float SCALE_SCORE_TEXT_FACTOR = 1.5f;
        public const float SCALE_SCORE_IMAGE_FACTOR = 1.3f;
        public const float DURATION = 0.5f;
        public const float INVERSE_SCALING_DURATION = 0.2f;
        public const float INVERSE_IMAGE_SCALING_DURATION = 0.08f;
        public const float ROTATION_Y = 180f;
        public const int SCORE_MAX = 20;
        public const float SCORE_SPACING_MIN = -10f;
        public const float SCORE_SPACING_MAX = -3f;

        private static readonly WaitForSeconds PopWait = new(DURATION);

        public Image _scoreImage;
        public string _scoreSprite;
        public Text _teamText;
        public Text _scoreText;
        private Vector3 _scoreLocalScale = Vector3.One;
        private float _scoreSpacing = SCORE_SPACING_MIN;

        public int Score { get; private set; }
        /// <summary>The spacing between the count's digits: tighter while the count is small.</summary>
        public float ScoreSpacing => _scoreSpacing;
        public Transform GetScoreTextTransform => _scoreText?.Transform;
        public Transform GetScoreImageTransform => _scoreImage?.Transform;
        public string ScoreText => _scoreText?.Value;
        public string TeamText => _teamText?.Value;

        protected internal override void Awake()
        {
            if (_scoreText != null) _scoreLocalScale = _scoreText.Transform.LocalScale;
        }

        public void ClearScore()
        {
            Score = 0;
            SetScoreText(ScoreDigits.Of(0));
        }

        /// <summary>Shows the given count, as the match manager has it.</summary>
        public void SetTextScore(int score)
        {
            Score = score;
            SetScoreText(ScoreDigits.Of(score));
            // Counts up to 19 get a spacing of -10; from 20 on it is -3.
            _scoreSpacing = Score < SCORE_MAX ? SCORE_SPACING_MIN : SCORE_SPACING_MAX;
        }

        public void SetTeamText(string text) => SetText(_teamText, text);
        public void SetScoreText(string text) => SetText(_scoreText, text);

        public void SetText(Text text, string value)
        {
            if (text != null) text.Value = value;
        }

        public void SetPositionTeamText(Vector3 position)
        {
            // Adds to the current position, so two calls with an X of 20 move the name by 40. The
            // caller has to track whether a shift is already in place.
            if (_teamText != null) _teamText.Transform.LocalPosition += position;
        }

        public void SetupScorePanelImage(bool rightSide)
        {
            if (_scoreImage == null) return;
            if (!string.IsNullOrEmpty(_scoreSprite)) _scoreImage.SpriteId = _scoreSprite;
            // Our transforms turn in the plane only: a half turn about y is a mirror in x.
            Vector3 s = _scoreImage.Transform.LocalScale;
            // Taking the absolute value first makes the call repeatable: an X of -1 stays -1 with
            // rightSide true and becomes 1 with false. A plain negation would flip the image at
            // every set-up.
            _scoreImage.Transform.LocalScale = new Vector3(rightSide ? -MathF.Abs(s.X) : MathF.Abs(s.X), s.Y, s.Z);
        }

        public bool IsImageTurned => _scoreImage != null && _scoreImage.Transform.LocalScale.X < 0f;

        // The new count shows as the goal's banner does; the pop only draws the eye to it.
        public IEnumerator ScoreTextAnimationRoutine(int score, CheckScoreDifference check)
        {
            SetTextScore(score);
            AnimationScoreTextLocalScale();
            // The wait is as long as the growth tween, so the shrink starts from the full 1.5
            // times size. The check callback then runs as the shrink begins, not when it ends.
            yield return PopWait;
            FinallyAnimationScoreTextAndImage();
            check?.Invoke();
        }

        public void AnimationScoreTextLocalScale()
        {
            if (_scoreText == null) return;
            _scoreText.Transform.TweenScale(_scoreText.Transform.LocalScale * SCALE_SCORE_TEXT_FACTOR, DURATION);
        }

        public void FinallyAnimationScoreTextAndImage()
        {
            // Appended steps run one after another: the text shrinks for 0.2 s, then the image
            // grows to 1.3 times its size in 0.08 s and returns in another 0.08 s, 0.36 s in all.
            Sequence back = Tweens.Sequence();
            if (_scoreText != null) back.Append(_scoreText.Transform.TweenScale(_scoreLocalScale, INVERSE_SCALING_DURATION));
            if (_scoreImage == null) return;
            Transform image = _scoreImage.Transform;
            Vector3 scale = image.LocalScale;
            back.Append(image.TweenScale(scale * SCALE_SCORE_IMAGE_FACTOR, INVERSE_IMAGE_SCALING_DURATION))
                .Append(image.TweenScale(scale, INVERSE_IMAGE_SCALING_DURATION));
        }

        /// <summary>Ends a pop midway: text and image at their resting sizes.</summary>
        public void ResetScales()
        {
            if (_scoreText != null) _scoreText.Transform.LocalScale = _scoreLocalScale;
            if (_scoreImage == null) return;
            Vector3 s = _scoreImage.Transform.LocalScale;
            // Only the sign of X is kept, so a mirrored image caught at -1.3 goes to -1 and stays
            // mirrored. A zero X becomes 1, because a scale of 0 would leave nothing to see.
            _scoreImage.Transform.LocalScale = new Vector3(MathF.Sign(s.X) == 0 ? 1f : MathF.Sign(s.X), 1f, 1f);
        }
    }
}
