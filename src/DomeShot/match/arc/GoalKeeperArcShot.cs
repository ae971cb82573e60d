namespace match.arc
{
    /// <summary>
    /// The arc of the goalkeeper a boost puts in front of a goal: it needs no kick request, so its foot arcs kick
    /// every ball that comes into their sector, and the keeper swings its leg each time.
    /// </summary>
    public sealed class GoalKeeperArcShot : ArcShot
    {
        public override bool CanCharacterShot() => true;

        public override void Shot()
        {
            base.Shot();
            _basicCharacter.CharacterAnimator?.ShotAnimation();
        }

        public override void LowShot()
        {
            base.LowShot();
            _basicCharacter.CharacterAnimator?.ShotAnimation();
        }
    }
}
