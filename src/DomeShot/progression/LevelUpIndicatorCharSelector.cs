namespace progression
{
    /// <summary>A roster card's level-up mark: shown only while the card's character can level up now, with the shine over the card.</summary>
    public sealed class LevelUpIndicatorCharSelector : LevelUpIndicator
    {
        public AnimationPossibilityLevelUp _animationPossibility;
        public selector.CardMediators _cardMediators;

        public override void SwitchIndicator(bool isActive)
        {
            bool active = isActive && _cardMediators != null && _cardMediators.IsCharLevelUp();
            base.SwitchIndicator(active);
            if (_animationPossibility == null) return;
            if (active) _animationPossibility.PlayPossibilityLevelUpAnimation();
            else _animationPossibility.StopPossibilityLevelUpAnimation();
        }
    }
}
