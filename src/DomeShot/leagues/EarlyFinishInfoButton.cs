using System.Numerics;
using platform.engine;
using platform.ui;

namespace leagues
{
    /// <summary>The small button beside the early finish: red and smaller while the finish is open, green otherwise.</summary>
    public sealed class EarlyFinishInfoButton : Behaviour
    {
        public Button _button;
        public Image _image;
        public string _redSprite = "ui/button/round/red", _greenSprite = "ui/button/round/green";

        public void SetSprite(bool earlyFinishAvailable)
        {
            if (_image != null) _image.SpriteId = earlyFinishAvailable ? _redSprite : _greenSprite;
            Transform.LocalScale = Vector3.One * (earlyFinishAvailable ? daily.tasks.DailyTaskStatusCheck.ScaleMultiplier : 1f);
        }
    }
}
