using System.Numerics;
using platform.engine;
using platform.tween;
using ui.animation;

namespace tween
{
    /// <summary>
    /// The bomb's fire: pieces thrown out in sectors around the blast, landing inside an ellipse, each burning
    /// out at its own moment before the step ends. The wedge up and slightly left stays free.
    /// </summary>
    public sealed class ThrowFireTween : BaseTween
    {
        public const float LEFT_BOUND = 3f * MathF.PI / 4f;
        public const float RIGHT_BOUND = 3f * MathF.PI / 8f;
        public const float SECTOR_BOUND = MathF.PI / 6f;
        public const float BurnOutSpread = 0.5f;

        public float _throwingDuration;
        public float _width;
        public float _height;
        public int _numberOfSectors;
        public float _innerBound;
        public Prefab _firePiece;

        public ThrowFireTween()
        {
            UiAnimationsConfig.FireValues v = UiAnimationsConfig.Current.Fire;
            _duration = v.Duration;
            _throwingDuration = v.ThrowingDuration;
            _width = v.Width;
            _height = v.Height;
            _numberOfSectors = v.NumberOfSectors;
            _innerBound = v.InnerBound;
        }

        /// <summary>The usable arc, counter-clockwise from the left bound round to the right bound.</summary>
        public static float Arc => RIGHT_BOUND + 2f * MathF.PI - LEFT_BOUND;

        public void Animate(Vector3 position)
        {
            // An earlier throw still burning is left to burn out on its own.
            if (_firePiece == null || _numberOfSectors <= 0) return;
            int k = _numberOfSectors;
            float sector = (Arc - (k - 1) * SECTOR_BOUND) / k;
            var thrown = new List<GameObject>(k);
            Sequence s = Tweens.Sequence();
            for (int i = 0; i < k; i++)
            {
                float from = LEFT_BOUND + i * (sector + SECTOR_BOUND);
                float angle = GameRandom.Range(from, from + sector);
                float f = GameRandom.Range(_innerBound, 1f);
                float r = MathF.Sqrt(f);
                var landing = new Vector3(position.X + r * MathF.Cos(angle) * _width / 2f,
                    position.Y + r * MathF.Sin(angle) * _height / 2f, 0f);
                GameObject piece = GameObject.Instantiate(_firePiece, position, 0f, Transform);
                thrown.Add(piece);
                Tween jump = piece.Transform.TweenJump(landing, 1f, 1, _throwingDuration).SetEase(Ease.Linear);
                if (i == 0) s.Append(jump);
                else s.Join(jump);
            }
            float latest = _duration - _throwingDuration;
            s.OnComplete(() =>
            {
                for (int i = 0; i < thrown.Count; i++)
                    if (thrown[i].IsAlive()) GameObject.Destroy(thrown[i], MathF.Max(0f, GameRandom.Range(latest - BurnOutSpread, latest)));
            });
            _sequence = s;
        }
    }
}
