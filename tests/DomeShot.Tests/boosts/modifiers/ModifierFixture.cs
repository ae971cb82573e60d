using boosts.modifiers;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using DomeShot.Tests.Match;

namespace DomeShot.Tests.Boosts.Modifiers
{
    /// <summary>A match scene with its modifier controller; records go in over the bus as the tower and debug senders send them.</summary>
    public sealed class ModifierFixture : IDisposable
    {
        public readonly MatchFixture F;
        public int StartFrame = -1;

        public ModifierFixture(int seed = 12345)
        {
            F = new MatchFixture(seed: seed);
            F.Listen(ModificatorEvents.START_MODIFIERS, () => StartFrame = Time.FrameCount);
        }

        public TestHost Host => F.Host;

        public GameModifiersController Controller => GameObject.FindObjectOfType<GameModifiersController>();

        public static void Send(BaseModifierData record) => EventManager<BaseModifierData>.Invoke(ModificatorEvents.CREATE_MODIFIER, record);

        public static void Delete(ModifierKind kind) => EventManager<ModifierKind>.Invoke(ModificatorEvents.DELETE_MODIFIER, kind);

        public T Find<T>(ModifierKind kind) where T : BaseModifier => (T)Controller.Find(kind);

        /// <summary>Starts a match: the modifiers are applied on the frame the match manager starts them.</summary>
        public void StartMatch()
        {
            F.StartMatch();
            Host.StepUntil(() => StartFrame >= 0);
        }

        /// <summary>Seconds of play since the modifiers started, by frames.</summary>
        public float SinceStart => (Time.FrameCount - StartFrame) * TestHost.FrameSeconds;

        /// <summary>Runs until <paramref name="seconds"/> after the modifiers started.</summary>
        public void RunTo(float seconds)
        {
            int target = StartFrame + (int)MathF.Round(seconds / TestHost.FrameSeconds);
            if (target > Time.FrameCount) Host.Step(target - Time.FrameCount);
        }

        /// <summary>The seconds after the start at which each recorded event came.</summary>
        public float[] Times(string name) => F.Events.Where(e => e.name == name).Select(e => (e.frame - StartFrame) * TestHost.FrameSeconds).ToArray();

        public void Dispose() => F.Dispose();
    }
}
