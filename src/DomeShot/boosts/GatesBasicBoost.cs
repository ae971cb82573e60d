using System.Numerics;
using core.logging;
using match;
using platform.engine;

namespace boosts
{
    /// <summary>
    /// The base of the boosts that act on a gate: finds the gate of the caster's side and, when the gate changes
    /// size, moves the balls and characters standing inside it out onto its front edge.
    /// </summary>
    public class GatesBasicBoost : BasicSpell
    {
        public Gates _gate;

        public Gates Gate => _gate;

        /// <summary>
        /// The right gate for the player and the left for anyone else; reversed, the right gate for the bot and the
        /// left for anyone else.
        /// </summary>
        protected void SaveGates(bool isReverse)
        {
            BaseGameManager manager = BaseGameManager.Instance;
            BasicCharacter.CharacterType type = _character != null ? _character.Type : BasicCharacter.CharacterType.Player;
            bool right = isReverse ? type == BasicCharacter.CharacterType.AI : type == BasicCharacter.CharacterType.Player;
            _gate = manager == null ? null : right ? manager.RightGate : manager.LeftGate;
            if (_gate == null) CustomLog.SendError("GateBoost didn't find any gate");
        }

        protected void CheckBallInGate()
        {
            if (_model is not BasicGatesModel model)
            {
                CustomLog.SendError("Wrong spellModel");
                return;
            }
            if (model.BallList == null || model.BallList.Count == 0) return;
            for (int i = 0; i < model.BallList.Count; i++)
            {
                Ball ball = model.BallList[i];
                if (ball.IsAlive()) MoveOutOfGate(ball.Transform, ball.Rigidbody);
            }
        }

        protected void CheckPlayerInGate()
        {
            if (_model is not BasicGatesModel model)
            {
                CustomLog.SendError("Wrong spellModel");
                return;
            }
            if (model.CharacterList == null || model.CharacterList.Count == 0)
            {
                CustomLog.SendError("CharacterList is empty");
                return;
            }
            for (int i = 0; i < model.CharacterList.Count; i++)
            {
                BasicCharacter character = model.CharacterList[i];
                if (character.IsAlive()) MoveOutOfGate(character.Transform, character.Rigidbody);
            }
        }

        private void MoveOutOfGate(Transform item, platform.physics.Rigidbody2D body)
        {
            if (_gate == null || _gate.FrontEdge == null) return;
            float edge = _gate.FrontEdge.Position.X;
            Vector3 p = item.Position;
            bool inside = edge > 0f ? p.X > edge : p.X < edge;
            if (!inside) return;
            item.Position = new Vector3(edge, p.Y, p.Z);
            if (body != null) body.Position = new Vector2(edge, body.Position.Y);
        }
    }
}
