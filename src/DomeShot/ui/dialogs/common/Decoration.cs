using platform.engine;

namespace ui.dialogs
{
    /// <summary>Switches a set of decoration objects on or off together.</summary>
    public class Decoration : Behaviour
    {
        public List<GameObject> _decor = new();

        public virtual void SwitchDecor(bool isActive)
        {
            for (int i = 0; i < _decor.Count; i++)
                if (_decor[i].IsAlive()) _decor[i].SetActive(isActive);
        }
    }

    /// <summary>Holds one decoration for the controllers that switch it.</summary>
    public class DecorationController : Behaviour
    {
        public Decoration _decoration;
    }
}
