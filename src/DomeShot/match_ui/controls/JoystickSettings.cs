using data.configs;
using platform.engine;
using platform.ui;

namespace match_ui.controls
{
    /// <summary>How the joystick of the joystick scheme feels: handle travel, dead zone, snapping and follow.</summary>
    public sealed class JoystickSettings
    {
        public const string PATH = "dataFiles/joystickSettings";

        /// <summary>How far the handle may travel, in ring radii.</summary>
        [ValueRange(0.1d, 3d)] public float HandleRange = 1f;
        /// <summary>Offsets up to this share of the radius read as no input.</summary>
        [ValueRange(0d, 0.99d)] public float DeadZone;
        public AxisOptions AxisOptions = AxisOptions.Horizontal;
        public bool SnapX = true, SnapY = true;
        /// <summary>Beyond this many radii the ring follows the finger.</summary>
        [ValueRange(0.1d, 10d)] public float MoveThreshold = 1f;
        /// <summary>The ring's diameter in layout units.</summary>
        [ValueRange(50d, 600d)] public float RingSize = 260f;

        private sealed class Loaded { public JoystickSettings Value; }

        public static JoystickSettings Current
        {
            get
            {
                Loaded l = EngineRuntime.Current.GetOrCreate(static () => new Loaded());
                return l.Value ??= ConfigAssets.LoadOrEmpty<JoystickSettings>(PATH);
            }
        }

        public void ApplyTo(DynamicJoystick joystick)
        {
            joystick.HandleRange = HandleRange;
            joystick.DeadZone = DeadZone;
            joystick.AxisOptions = AxisOptions;
            joystick.SnapX = SnapX;
            joystick.SnapY = SnapY;
            joystick.MoveThreshold = MoveThreshold;
        }
    }
}
