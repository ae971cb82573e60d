/*
 * Remembers whether the ball, the player and the AI character were last reported as created or
 * destroyed. Awake subscribes to three pool events, and each handler copies its payload through a
 * static property into one shared States object, so readers need no reference to the component.
 * OnDestroy drops the subscriptions but leaves the stored states as they are.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace match
{
    /// <summary>Which of the match objects are out of their pools.</summary>
    public sealed class PoolObjectsHolder : Behaviour
    {
        public enum CreationState
        {
            Destroyed = 0,
            Created = 1,
        }

        private sealed class States
        {
            public CreationState Ball, Player, Ai;
        }

        /// <summary>
        /// Created on first access; a fresh one reads Destroyed for all three, because that is the
        /// enum's zero value.
        /// </summary>
        private static States S => EngineRuntime.Current.GetOrCreate(static () => new States());

        public static CreationState BallState { get => S.Ball; set => S.Ball = value; }
        public static CreationState PlayerState { get => S.Player; set => S.Player = value; }
        public static CreationState AiState { get => S.Ai; set => S.Ai = value; }

        private readonly Subscriptions subs = new();

        protected internal override void Awake() =>
            subs.On<CreationState>(PoolObjectsHolderEvents.POOL_BALL_STATE_CHANGE, OnBall)
                .On<CreationState>(PoolObjectsHolderEvents.POOL_PLAYER_STATE_CHANGE, OnPlayer)
                .On<CreationState>(PoolObjectsHolderEvents.POOL_AI_STATE_CHANGE, OnAi);

        protected internal override void OnDestroy() => subs.Clear();

        private static void OnBall(CreationState state) => BallState = state;
        private static void OnPlayer(CreationState state) => PlayerState = state;
        private static void OnAi(CreationState state) => AiState = state;
    }
}
