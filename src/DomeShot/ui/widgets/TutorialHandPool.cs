using System.Numerics;
using core.pool;
using platform.engine;
using platform.ui;

namespace ui.widgets
{
    /// <summary>The tutorial's pointing hand, taken from the pool at its natural size and hidden when given back.</summary>
    public class TutorialHandPool : Behaviour, IPoolable
    {
        public RectTransform _rectTransform;

        public virtual void OnTookFromPool()
        {
            GameObject.SetActive(true);
            ScaleReset();
        }

        public virtual void OnReturnToPool() => GameObject.SetActive(false);

        public virtual void Despawn()
        {
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        public virtual bool IsTakenFromPool { get; set; }

        private void ScaleReset()
        {
            if (_rectTransform != null) _rectTransform.LocalScale = Vector3.One;
        }
    }
}
