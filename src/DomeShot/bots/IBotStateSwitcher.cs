using bots.states;

namespace bots
{
    /// <summary>What a bot state may ask of its bot: to make another state current.</summary>
    public interface IBotStateSwitcher
    {
        void SwitchState<T>() where T : BaseBotState;
    }
}
