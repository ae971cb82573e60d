using platform.engine;

namespace match.fans
{
    /// <summary>Shows the Iceberg crowd on the Iceberg ground and the default crowd everywhere else.</summary>
    public sealed class FanSwitcher : Behaviour
    {
        public GameObject _icebergFans;
        public List<GameObject> _defaultFans = new();

        public void SwitchFans(bool isIceberg)
        {
            _icebergFans?.SetActive(isIceberg);
            for (int i = 0; i < _defaultFans.Count; i++) _defaultFans[i]?.SetActive(!isIceberg);
        }
    }
}
