/*
 * Defines the body and face animation of a figure as keyframe tables and builds them for one set
 * of body measurements. Build writes out the clips with small helpers: K and Tip make bone keys, T
 * and F gather them into tracks, and Clip wraps the result in a RigClip. Nothing is played here;
 * RigClip.Sample and ExpressionAt later read the tables, easing between bone keys but switching
 * expressions at once. Both walk their keys in list order, so times within a track must rise.
 * Poses are also matched across clips, so that one can follow another without a jump.
 */
namespace DomeShot.Art.Characters
{
    /// <summary>
    /// The characters' animation clips as keyframes, shared by all 24 (offsets scale with the body). Bone names are
    /// those of <see cref="RigLibrary"/>; rotations are degrees added to the rest pose.
    /// </summary>
    public static class ClipLibrary
    {
        /// <summary>
        /// Lists the same 17 clips that Build creates, but not in the same order: "fall_forward"
        /// comes before "get_up" here and after it there, so the two must be matched by name and
        /// not by index. Build does not read this list, so adding, renaming or removing a clip
        /// means editing both. RigClip names are compared case-sensitively, which makes the mixed
        /// styles, such as "backUp" beside "get_up", part of each name.
        /// </summary>
        public static readonly string[] Names =
        {
            "idle", "walk", "run", "jump", "kick", "header", "fall", "fall_forward", "get_up", "backUp", "superHit", "win", "lose", "hit", "boost_cast", "super_kick", "finishing_move",
        };

        /// <summary>
        /// Makes a key from a time in seconds, a rotation in degrees and an offset in metres,
        /// leaving both scales at 1. Rotation comes before the offsets, so K(0.6f, 0, 0, -0.02f)
        /// turns nothing and lowers the bone by 2 cm. The values are added to the rest pose, so
        /// K(t, 0) means the rest pose itself.
        /// </summary>
        private static BoneKey K(float t, float rot, float x = 0f, float y = 0f) => new(t, rot, x, y);

        /// <summary>
        /// Lets a track be written as a list of keys, which must be in rising time order because
        /// Sample takes the first key at or after the wanted time. Sample eases between keys with t
        /// * t * (3 - 2t): in "idle" at 0.15 s the hip is a quarter of the way to its 0.6 s key,
        /// which gives 0.15625 of -0.02, about -0.003. A single key holds its pose for the whole
        /// clip, and a track that ends early keeps its last key, as the legs in "boost_cast" do
        /// after 0.3 s.
        /// </summary>
        private static BoneKey[] T(params BoneKey[] keys) => keys;

        /// <summary>
        /// A hip key that tips the whole figure by an angle about its feet and moves the feet by (x, y). The body tips on the
        /// hip rather than the root, so what hangs on the root (the aura) stays upright.
        /// </summary>
        private static BoneKey Tip(CharacterGeometry g, float t, float degrees, float x, float y)
        {
            // MathF works in radians while keys hold degrees, so the angle is converted for the
            // offset only. The hip height serves as the radius of the arc on which the hip travels
            // around the feet.
            float a = degrees * MathF.PI / 180f, h = g.HipHeight;
            // At rest the hip is at (0, h) above the feet; turned counter-clockwise by a, it is at
            // (-h sin a, h cos a). Keys are offsets from the rest position, hence the final - h.
            // With h = 0.5, 86 degrees and no shift, the hip moves by about (-0.499, -0.465), so
            // it ends behind the feet and almost on the ground. Without this offset the body would
            // spin about the hip and the feet would swing away. Zero degrees leaves just (x, y),
            // which is why a tipped clip can end on a plain K(t, 0).
            return new BoneKey(t, degrees, x - h * MathF.Sin(a), y + h * MathF.Cos(a) - h);
        }

        /// <summary>
        /// Makes the face track from pairs of time and expression. Expressions are not blended:
        /// each shows from its time until the next, so "jump" is angry until 0.12 s and then
        /// shouts. Keys must be in time order, since ExpressionAt keeps the last one in the list
        /// whose time has passed. The first expression also covers any time before its own key, and
        /// an empty track reads as neutral.
        /// </summary>
        private static FaceKey[] F(params (float T, string E)[] keys)
        {
            // With no pairs this is an empty array, not null; ExpressionAt accepts either.
            var r = new FaceKey[keys.Length];
            // The order of the pairs is kept and nothing is sorted, so the caller's order is the
            // order that ExpressionAt sees.
            for (int i = 0; i < keys.Length; i++) r[i] = new FaceKey(keys[i].T, keys[i].E);
            return r;
        }

        /// <summary>
        /// Duration is given separately from the key times and nothing here compares them, so
        /// retiming a clip means changing both. With loop set, sampling wraps the time at the
        /// duration, and keys beyond it would never be reached; without it, each bone holds its
        /// last key once the time runs past the end. A bone that has no track stays in its rest
        /// pose, so a clip only needs to name the bones it moves.
        /// </summary>
        private static RigClip Clip(string name, float duration, bool loop, Dictionary<string, BoneKey[]> tracks, FaceKey[] face)
            => new() { Name = name, Duration = duration, Loop = loop, Tracks = tracks, Face = face };

        /// <summary>
        /// Builds a fresh set of clips on each call for the body described by g, which must not be
        /// null. Only the four clips that use Tip depend on g: "fall", "get_up", "fall_forward" and
        /// "backUp"; the others use the same numbers for every body. Lying height follows the head
        /// and slide follows the hip height. For Rookie, with a head radius of 0.5 and hips at
        /// about 0.505, lie is 0.5 * 0.92 - 0.06 = 0.4, so "fall" ends with the hip about 0.435
        /// above the ground and almost exactly over its starting spot.
        /// </summary>
        public static IReadOnlyList<RigClip> Build(CharacterGeometry g)
        {
            // Lying on its back the figure rests on its head, the widest part, not on its spine.
            float lie = g.HeadRadius * 0.92f - 0.06f;
            // A falling body slides forward as it tips back, so it lies across its spot instead of behind it.
            float slide = g.HipHeight;
            // Looping clips end each moving track on the values it began with, or the figure would
            // jump at the wrap. "get_up" and "backUp" begin in the last pose of "fall": hip tipped
            // by 86 degrees, legs at 22 and 8, arms at 100 and 75, head at -8. A change to that
            // pose therefore belongs in all three. "fall_forward" mirrors "fall" by negating the
            // angles and swapping front and back limbs, so legs of 22 and 8 become -8 and -22.
            // "super_kick" alone moves the root, which carries along whatever hangs on it.
            return new[]
            {
                Clip("idle", 1.2f, true, new()
                {
                    ["hip"] = T(K(0, 0), K(0.6f, 0, 0, -0.02f), K(1.2f, 0)),
                    ["torso"] = T(K(0, 0), K(0.6f, -2), K(1.2f, 0)),
                    ["head"] = T(K(0, 0), K(0.6f, 3), K(1.2f, 0)),
                    ["arm_back"] = T(K(0, -6), K(0.6f, -2), K(1.2f, -6)),
                    ["arm_front"] = T(K(0, 6), K(0.6f, 10), K(1.2f, 6)),
                    ["leg_back"] = T(K(0, -5)),
                    ["leg_front"] = T(K(0, 5)),
                }, F((0, Expressions.Neutral))),

                Clip("walk", 0.8f, true, new()
                {
                    ["hip"] = T(K(0, 0), K(0.2f, 0, 0, 0.03f), K(0.4f, 0), K(0.6f, 0, 0, 0.03f), K(0.8f, 0)),
                    ["torso"] = T(K(0, -3)),
                    ["leg_front"] = T(K(0, 25), K(0.4f, -25), K(0.8f, 25)),
                    ["leg_back"] = T(K(0, -25), K(0.4f, 25), K(0.8f, -25)),
                    ["foot_front"] = T(K(0, -8), K(0.2f, 8), K(0.4f, 14), K(0.6f, -4), K(0.8f, -8)),
                    ["foot_back"] = T(K(0, 14), K(0.2f, -4), K(0.4f, -8), K(0.6f, 8), K(0.8f, 14)),
                    ["arm_front"] = T(K(0, -22), K(0.4f, 22), K(0.8f, -22)),
                    ["arm_back"] = T(K(0, 22), K(0.4f, -22), K(0.8f, 22)),
                }, F((0, Expressions.Neutral))),

                Clip("run", 0.5f, true, new()
                {
                    ["hip"] = T(K(0, 0), K(0.125f, 0, 0, 0.06f), K(0.25f, 0), K(0.375f, 0, 0, 0.06f), K(0.5f, 0)),
                    ["torso"] = T(K(0, -12)),
                    ["head"] = T(K(0, 8)),
                    ["leg_front"] = T(K(0, 48), K(0.25f, -40), K(0.5f, 48)),
                    ["leg_back"] = T(K(0, -40), K(0.25f, 48), K(0.5f, -40)),
                    ["foot_front"] = T(K(0, -14), K(0.25f, 30), K(0.5f, -14)),
                    ["foot_back"] = T(K(0, 30), K(0.25f, -14), K(0.5f, 30)),
                    ["arm_front"] = T(K(0, -55), K(0.25f, 60), K(0.5f, -55)),
                    ["arm_back"] = T(K(0, 60), K(0.25f, -55), K(0.5f, 60)),
                }, F((0, Expressions.Angry))),

                Clip("jump", 0.6f, false, new()
                {
                    ["hip"] = T(K(0, 0, 0, -0.08f), K(0.15f, 0, 0, 0.04f), K(0.6f, 0, 0, 0.02f)),
                    ["torso"] = T(K(0, -8), K(0.15f, 6), K(0.6f, 2)),
                    ["head"] = T(K(0, -6), K(0.15f, 14), K(0.6f, 6)),
                    ["leg_front"] = T(K(0, 30), K(0.15f, -8), K(0.6f, 50)),
                    ["leg_back"] = T(K(0, -20), K(0.15f, -4), K(0.6f, 22)),
                    ["foot_front"] = T(K(0, 0), K(0.15f, -24), K(0.6f, -10)),
                    ["foot_back"] = T(K(0, 0), K(0.15f, -24), K(0.6f, -20)),
                    ["arm_front"] = T(K(0, -30), K(0.15f, 160), K(0.6f, 120)),
                    ["arm_back"] = T(K(0, -40), K(0.15f, 140), K(0.6f, 110)),
                }, F((0, Expressions.Angry), (0.12f, Expressions.Shout))),

                Clip("kick", 0.45f, false, new()
                {
                    ["hip"] = T(K(0, 0), K(0.24f, 0, 0, 0.04f), K(0.45f, 0)),
                    ["torso"] = T(K(0, 0), K(0.12f, -6), K(0.24f, 16), K(0.45f, 0)),
                    ["head"] = T(K(0, 0), K(0.24f, -8), K(0.45f, 0)),
                    ["leg_front"] = T(K(0, 0), K(0.12f, -48), K(0.24f, 98), K(0.45f, 10)),
                    ["foot_front"] = T(K(0, 0), K(0.12f, 24), K(0.24f, -20), K(0.45f, 0)),
                    ["leg_back"] = T(K(0, -5), K(0.24f, -10), K(0.45f, -5)),
                    ["arm_back"] = T(K(0, 0), K(0.24f, 75), K(0.45f, 0)),
                    ["arm_front"] = T(K(0, 0), K(0.24f, -55), K(0.45f, 0)),
                }, F((0, Expressions.Angry), (0.2f, Expressions.Shout))),

                Clip("header", 0.4f, false, new()
                {
                    ["hip"] = T(K(0, 0), K(0.15f, 0, 0, 0.07f), K(0.4f, 0)),
                    ["torso"] = T(K(0, 0), K(0.15f, 8), K(0.25f, -18), K(0.4f, 0)),
                    ["head"] = T(K(0, 0), K(0.15f, 24), K(0.25f, -30), K(0.4f, 0)),
                    ["arm_front"] = T(K(0, 0), K(0.15f, 30), K(0.25f, -25), K(0.4f, 0)),
                    ["arm_back"] = T(K(0, 0), K(0.15f, -40), K(0.25f, 25), K(0.4f, 0)),
                    ["leg_front"] = T(K(0, 5), K(0.15f, -10), K(0.25f, 12), K(0.4f, 5)),
                }, F((0, Expressions.Angry), (0.12f, Expressions.Shout), (0.32f, Expressions.Angry))),

                Clip("fall", 0.7f, false, new()
                {
                    ["hip"] = T(K(0, 0), Tip(g, 0.35f, 55, slide * 0.5f, lie * 0.6f), Tip(g, 0.7f, 86, slide, lie)),
                    ["torso"] = T(K(0, 0), K(0.35f, 10), K(0.7f, 0)),
                    ["head"] = T(K(0, 0), K(0.35f, 16), K(0.7f, -8)),
                    ["leg_front"] = T(K(0, 0), K(0.35f, 45), K(0.7f, 22)),
                    ["leg_back"] = T(K(0, 0), K(0.35f, 25), K(0.7f, 8)),
                    ["arm_front"] = T(K(0, 0), K(0.35f, 150), K(0.7f, 100)),
                    ["arm_back"] = T(K(0, 0), K(0.35f, 120), K(0.7f, 75)),
                }, F((0, Expressions.Hurt))),

                Clip("get_up", 0.8f, false, new()
                {
                    ["hip"] = T(Tip(g, 0, 86, slide, lie), Tip(g, 0.4f, 35, slide * 0.4f, -0.07f), K(0.8f, 0)),
                    ["leg_front"] = T(K(0, 22), K(0.4f, 80), K(0.8f, 5)),
                    ["foot_front"] = T(K(0, 0), K(0.4f, -60), K(0.8f, 0)),
                    ["leg_back"] = T(K(0, 8), K(0.4f, -30), K(0.8f, -5)),
                    ["arm_front"] = T(K(0, 100), K(0.4f, -50), K(0.8f, 6)),
                    ["arm_back"] = T(K(0, 75), K(0.4f, -60), K(0.8f, -6)),
                    ["head"] = T(K(0, -8), K(0.4f, -16), K(0.8f, 0)),
                }, F((0, Expressions.Hurt), (0.55f, Expressions.Neutral))),

                // Knocked onto the face: the mirror of "fall", the body tipping forward over its feet.
                Clip("fall_forward", 0.7f, false, new()
                {
                    ["hip"] = T(K(0, 0), Tip(g, 0.35f, -55, -slide * 0.5f, lie * 0.6f), Tip(g, 0.7f, -86, -slide, lie)),
                    ["torso"] = T(K(0, 0), K(0.35f, -10), K(0.7f, 0)),
                    ["head"] = T(K(0, 0), K(0.35f, -16), K(0.7f, 8)),
                    ["leg_front"] = T(K(0, 0), K(0.35f, -25), K(0.7f, -8)),
                    ["leg_back"] = T(K(0, 0), K(0.35f, -45), K(0.7f, -22)),
                    ["arm_front"] = T(K(0, 0), K(0.35f, -120), K(0.7f, -75)),
                    ["arm_back"] = T(K(0, 0), K(0.35f, -150), K(0.7f, -100)),
                }, F((0, Expressions.Hurt))),

                // Legs swung over the head and a push off both arms: longer than "get_up", which still times the rise.
                Clip("backUp", 1.0f, false, new()
                {
                    ["hip"] = T(Tip(g, 0, 86, slide, lie), Tip(g, 0.35f, 70, slide * 0.6f, lie * 0.7f), Tip(g, 0.65f, 20, 0, 0.1f), K(1.0f, 0)),
                    ["leg_front"] = T(K(0, 22), K(0.35f, 70), K(0.65f, 40), K(1.0f, 5)),
                    ["leg_back"] = T(K(0, 8), K(0.35f, 60), K(0.65f, 30), K(1.0f, -5)),
                    ["arm_front"] = T(K(0, 100), K(0.35f, 140), K(0.65f, 60), K(1.0f, 6)),
                    ["arm_back"] = T(K(0, 75), K(0.35f, 130), K(0.65f, 50), K(1.0f, -6)),
                    ["head"] = T(K(0, -8), K(0.35f, 20), K(1.0f, 0)),
                }, F((0, Expressions.Hurt), (0.7f, Expressions.Angry))),

                // The super-kick throw: a long wind-up, the arm thrown forward, then the follow-through.
                Clip("superHit", 1.4f, false, new()
                {
                    ["hip"] = T(K(0, 0), K(0.6f, 0, 0.06f, -0.04f), K(1.0f, 0, -0.1f, 0), K(1.4f, 0)),
                    ["torso"] = T(K(0, 0), K(0.6f, 18), K(1.0f, -22), K(1.4f, 0)),
                    ["head"] = T(K(0, 0), K(0.6f, 8), K(1.0f, -10), K(1.4f, 0)),
                    ["arm_front"] = T(K(0, 0), K(0.6f, 160), K(1.0f, -70), K(1.4f, 6)),
                    ["arm_back"] = T(K(0, 0), K(0.6f, -40), K(1.0f, 40), K(1.4f, -6)),
                    ["leg_front"] = T(K(0, 5), K(0.6f, -15), K(1.0f, 30), K(1.4f, 5)),
                    ["leg_back"] = T(K(0, -5), K(0.6f, 15), K(1.0f, -20), K(1.4f, -5)),
                }, F((0, Expressions.Angry), (0.8f, Expressions.Shout), (1.2f, Expressions.Angry))),

                // Cheering: two hops a second, arms flung wide (forward-up and back-up) so they frame the head instead of crossing it.
                Clip("win", 1.0f, true, new()
                {
                    ["hip"] = T(K(0, 0), K(0.25f, 0, 0, 0.22f), K(0.5f, 0), K(0.75f, 0, 0, 0.22f), K(1f, 0)),
                    ["torso"] = T(K(0, 6), K(0.25f, 9), K(0.5f, 6), K(0.75f, 9), K(1f, 6)),
                    ["head"] = T(K(0, 10), K(0.25f, 16), K(0.5f, 10), K(0.75f, 16), K(1f, 10)),
                    ["arm_front"] = T(K(0, 106), K(0.25f, 122), K(0.5f, 106), K(0.75f, 122), K(1f, 106)),
                    ["arm_back"] = T(K(0, -106), K(0.25f, -124), K(0.5f, -106), K(0.75f, -124), K(1f, -106)),
                    ["leg_front"] = T(K(0, 6), K(0.25f, 34), K(0.5f, 6), K(0.75f, 34), K(1f, 6)),
                    ["leg_back"] = T(K(0, -6), K(0.25f, 10), K(0.5f, -6), K(0.75f, 10), K(1f, -6)),
                    ["foot_front"] = T(K(0, 0), K(0.25f, -30), K(0.5f, 0), K(0.75f, -30), K(1f, 0)),
                    ["foot_back"] = T(K(0, 0), K(0.25f, -24), K(0.5f, 0), K(0.75f, -24), K(1f, 0)),
                }, F((0, Expressions.Happy))),

                Clip("lose", 1.4f, true, new()
                {
                    ["hip"] = T(K(0, 0, 0, -0.03f)),
                    ["torso"] = T(K(0, -10), K(0.7f, -15), K(1.4f, -10)),
                    ["head"] = T(K(0, -20), K(0.7f, -26), K(1.4f, -20)),
                    ["arm_front"] = T(K(0, -4), K(0.7f, 2), K(1.4f, -4)),
                    ["arm_back"] = T(K(0, 4), K(0.7f, -2), K(1.4f, 4)),
                    ["leg_front"] = T(K(0, 4)),
                    ["leg_back"] = T(K(0, -3)),
                }, F((0, Expressions.Hurt))),

                Clip("hit", 0.35f, false, new()
                {
                    ["hip"] = T(K(0, 0), K(0.08f, 0, -0.06f, 0), K(0.35f, 0)),
                    ["torso"] = T(K(0, 0), K(0.08f, 22), K(0.35f, 0)),
                    ["head"] = T(K(0, 0), K(0.08f, 28), K(0.35f, 0)),
                    ["arm_front"] = T(K(0, 0), K(0.08f, 45), K(0.35f, 0)),
                    ["arm_back"] = T(K(0, 0), K(0.08f, 30), K(0.35f, 0)),
                    ["leg_front"] = T(K(0, 0), K(0.08f, 14), K(0.35f, 0)),
                }, F((0, Expressions.Hurt), (0.3f, Expressions.Angry))),

                Clip("boost_cast", 0.8f, false, new()
                {
                    ["hip"] = T(K(0, 0), K(0.3f, 0, 0, 0.03f), K(0.8f, 0, 0, 0.02f)),
                    ["torso"] = T(K(0, 0), K(0.3f, 6), K(0.8f, 4)),
                    ["head"] = T(K(0, 0), K(0.3f, 14), K(0.8f, 10)),
                    ["arm_front"] = T(K(0, 0), K(0.3f, 135), K(0.8f, 128)),
                    ["arm_back"] = T(K(0, 0), K(0.3f, 105), K(0.8f, 100)),
                    ["leg_front"] = T(K(0, 5), K(0.3f, 12)),
                    ["leg_back"] = T(K(0, -5), K(0.3f, -10)),
                }, F((0, Expressions.Angry), (0.25f, Expressions.Shout))),

                Clip("super_kick", 0.9f, false, new()
                {
                    ["root"] = T(K(0, 0), K(0.3f, 8), K(0.45f, -18, 0, 0.22f), K(0.9f, 0)),
                    ["torso"] = T(K(0, 0), K(0.3f, 20), K(0.45f, -10), K(0.9f, 0)),
                    ["head"] = T(K(0, 0), K(0.3f, 10), K(0.45f, -12), K(0.9f, 0)),
                    ["leg_front"] = T(K(0, 0), K(0.3f, -70), K(0.45f, 120), K(0.7f, 60), K(0.9f, 5)),
                    ["foot_front"] = T(K(0, 0), K(0.3f, 30), K(0.45f, -30), K(0.9f, 0)),
                    ["leg_back"] = T(K(0, -5), K(0.3f, 10), K(0.45f, -30), K(0.9f, -5)),
                    ["arm_front"] = T(K(0, 0), K(0.3f, -60), K(0.45f, -80), K(0.9f, 5)),
                    ["arm_back"] = T(K(0, 0), K(0.3f, 100), K(0.45f, 120), K(0.9f, -5)),
                }, F((0, Expressions.Angry), (0.4f, Expressions.Shout), (0.8f, Expressions.Angry))),

                Clip("finishing_move", 1.6f, false, new()
                {
                    ["hip"] = T(K(0, 0), K(0.4f, 0, -0.05f, -0.03f), K(0.55f, 0, 0.1f, 0), K(0.9f, 0, 0.08f, 0), K(1.2f, 0, 0, 0.05f), K(1.6f, 0)),
                    ["torso"] = T(K(0, 0), K(0.4f, 15), K(0.55f, -15), K(0.9f, -12), K(1.2f, 5), K(1.6f, 0)),
                    ["head"] = T(K(0, 0), K(0.4f, 6), K(0.55f, -6), K(1.2f, 14), K(1.6f, 0)),
                    ["arm_front"] = T(K(0, 0), K(0.4f, -70), K(0.55f, 95), K(0.9f, 92), K(1.2f, 160), K(1.6f, 6)),
                    ["arm_back"] = T(K(0, 0), K(0.4f, 40), K(0.55f, -40), K(0.9f, -35), K(1.2f, 150), K(1.6f, -6)),
                    ["leg_front"] = T(K(0, 5), K(0.4f, 15), K(0.55f, 28), K(1.2f, 8), K(1.6f, 5)),
                    ["leg_back"] = T(K(0, -5), K(0.55f, -22), K(1.2f, -8), K(1.6f, -5)),
                }, F((0, Expressions.Angry), (0.5f, Expressions.Shout), (1.1f, Expressions.Happy))),
            };
        }
    }
}
