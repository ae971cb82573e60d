using System.Collections;
using System.Numerics;
using platform.engine;

namespace match_ui.effects
{
    /// <summary>
    /// A star that now and then twinkles at one of a store item's spots; one star, reused. The twinkle is stepped
    /// by the routine itself, so a shop at rest allocates nothing however many items twinkle.
    /// </summary>
    public sealed class ParticlesForStoreItem : Behaviour
    {
        public List<Transform> _spawnPositions = new();
        public float _minDelayBetweenSpawn = 1f;
        public float _maxDelayBetweenSpawn = 6f;
        public GameObject _star;
        public ParticleAnimationData _data = new();

        // The shop's cards are made (and woken) while the game loads: their twinkles draw from a source of their own,
        // so a seeded run's matches play the same whatever the shop did.
        private sealed class SparkleRandom
        {
            public readonly RandomSource Source = new(EngineRuntime.Current.Random.Seed ^ 0x5A2C);
        }

        private static RandomSource Rng => EngineRuntime.Current.GetOrCreate(static () => new SparkleRandom()).Source;

        private Coroutine routine;
        private readonly WaitForSeconds pause = new(0f);
        private float twinkleElapsed = -1f;

        /// <summary>Seconds into the current twinkle, or below zero while the star rests.</summary>
        public float TwinkleElapsed => twinkleElapsed;

        protected internal override void OnEnable() => ActiveAnimation();

        protected internal override void OnDisable()
        {
            StopRoutine();
            ResetStar();
        }

        /// <summary>Starts the twinkling again.</summary>
        public void ActiveAnimation()
        {
            StopRoutine();
            ResetStar();
            routine = StartCoroutine(Twinkle());
        }

        private void StopRoutine()
        {
            if (routine != null) StopCoroutine(routine);
            routine = null;
        }

        private IEnumerator Twinkle()
        {
            while (true)
            {
                pause.Reuse(Rng.Range(_minDelayBetweenSpawn, _maxDelayBetweenSpawn));
                yield return pause;
                if (_star == null || _spawnPositions.Count == 0) continue;
                Transform spot = _spawnPositions[Rng.Range(0, _spawnPositions.Count)];
                _star.Transform.Position = spot.Position;
                _star.SetActive(true);
                twinkleElapsed = 0f;
                Pose(0f);
            }
        }

        protected internal override void Update()
        {
            if (twinkleElapsed < 0f || _star == null) return;
            twinkleElapsed += Time.DeltaTime;
            if (twinkleElapsed >= _data.ScaleUpDuration + _data.ScaleDownDuration) ResetStar();
            else Pose(twinkleElapsed);
        }

        // Up to the largest scale, then down to the smallest; the turn runs over both.
        private void Pose(float t)
        {
            float up = _data.ScaleUpDuration, down = _data.ScaleDownDuration;
            float scale = t < up
                ? Lerp(_data.DefaultScale, _data.ScaleMaxValue, up > 0f ? t / up : 1f)
                : Lerp(_data.ScaleMaxValue, _data.ScaleMinValue, down > 0f ? (t - up) / down : 1f);
            float total = up + down;
            Transform star = _star.Transform;
            star.LocalScale = new Vector3(scale, scale, 1f);
            star.LocalEulerAngles = _data.EndRotation * (total > 0f ? MathF.Min(1f, t / total) : 1f);
        }

        private static float Lerp(float a, float b, float k) => a + (b - a) * Math.Clamp(k, 0f, 1f);

        private void ResetStar()
        {
            twinkleElapsed = -1f;
            if (_star == null) return;
            _star.SetActive(false);
            _star.Transform.LocalScale = new Vector3(_data.DefaultScale, _data.DefaultScale, 1f);
            _star.Transform.LocalEulerAngles = Vector3.Zero;
        }
    }
}
