using core.pool;
using platform.engine;
using platform.ui;

namespace shop.flying
{
    /// <summary>A pooled reward icon that flies to where its kind is counted and goes back to its pool after landing.</summary>
    public abstract class FlyingIcon : Behaviour, IPoolable
    {
        public Image _image;
        /// <summary>The picture of the template, put back when a flight with its own picture returns the icon.</summary>
        public string _defaultSprite;

        public bool IsTakenFromPool { get; set; }
        public Image Image => _image;

        public virtual void OnTookFromPool() => GameObject.SetActive(true);

        public virtual void OnReturnToPool()
        {
            if (_image != null && _defaultSprite != null) _image.SpriteId = _defaultSprite;
        }

        public virtual void Despawn()
        {
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }
    }

    public sealed class CoinPoolable : FlyingIcon { }
    public sealed class CoinPoolableWithTrail : FlyingIcon { }
    public sealed class GemPoolable : FlyingIcon { }
    public sealed class TokenPoolable : FlyingIcon { }
    public sealed class FatalityPoolable : FlyingIcon { }
    public sealed class PowerPointPoolable : FlyingIcon { }
    public sealed class BoxPoolable : FlyingIcon { }
    public sealed class BigBoxPoolable : FlyingIcon { }
    public sealed class MegaBoxPoolable : FlyingIcon { }
}
