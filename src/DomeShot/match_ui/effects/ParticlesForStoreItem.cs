using System.Collections;
using System.Numerics;
using platform.engine;
using platform.tween;

namespace match_ui.effects
{
    /// <summary>A star that now and then twinkles at one of a store item's spots; one star, reused.</summary>
    public sealed class ParticlesForStoreItem : Behaviour
    {
        public List<Transform> _spawnPositions = new();
        public float _minDelayBetweenSpawn = 1f;
        public float _maxDelayBetweenSpawn = 6f;
        public GameObject _star;
        public ParticleAnimationData _data = new();

        private Coroutine routine;
        private Tween scaleUp, scaleDown, turn;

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
                yield return new WaitForSeconds(EngineRuntime.Current.Random.Range(_minDelayBetweenSpawn, _maxDelayBetweenSpawn));
                if (_star == null || _spawnPositions.Count == 0) continue;
                KillTweens();
                Transform spot = _spawnPositions[EngineRuntime.Current.Random.Range(0, _spawnPositions.Count)];
                Transform star = _star.Transform;
                star.Position = spot.Position;
                _star.SetActive(true);
                scaleUp = star.TweenScale(_data.ScaleMaxValue, _data.ScaleUpDuration).OnComplete(() =>
                    scaleDown = star.TweenScale(_data.ScaleMinValue, _data.ScaleDownDuration));
                turn = star.TweenLocalEulerAngles(_data.EndRotation, _data.ScaleUpDuration + _data.ScaleDownDuration).OnComplete(ResetStar);
            }
        }

        private void KillTweens()
        {
            scaleUp?.Kill();
            scaleDown?.Kill();
            turn?.Kill();
            scaleUp = scaleDown = turn = null;
        }

        private void ResetStar()
        {
            KillTweens();
            if (_star == null) return;
            _star.SetActive(false);
            _star.Transform.LocalScale = new Vector3(_data.DefaultScale, _data.DefaultScale, 1f);
            _star.Transform.LocalEulerAngles = Vector3.Zero;
        }
    }
}
