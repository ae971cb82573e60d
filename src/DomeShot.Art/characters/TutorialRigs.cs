/*
 * Builds two small skeletons in code, a talking coach and a pointing finger, and registers their
 * builder methods in the skeleton catalog by name. Each builder adds bones first, then slots with
 * their skin attachments, then the clips that key them by bone or slot name. Slots draw in the
 * order they are added, so moving an AddSlot or Part call changes what covers what. An attachment
 * key in a clip must use the exact name stored in the skin.
 */
using DomeShot.Art.Sprites;
using platform.engine;
using platform.render.skeleton;
using tutorial.coach;

namespace DomeShot.Art.Characters
{
    /// <summary>
    /// The tutorials' interface rigs, in reference pixels: the coach bust that speaks beside his bubble (idle with a
    /// blink, two speaking clips, and the "eclipce" shade his first line lifts) and the finger that shows the joystick's swipe and tap.
    /// </summary>
    public static class TutorialRigs
    {
        /// <summary>
        /// White with zero alpha, so a tint from here to a white colour changes only the opacity.
        /// </summary>
        private static readonly Color Clear = new(1f, 1f, 1f, 0f);
        /// <summary>
        /// Slightly dark and bluish, which sets the far arm apart from the near one although both
        /// use the same sprite.
        /// </summary>
        private static readonly Color BackArm = new(0.78f, 0.8f, 0.9f, 1f);
        private static readonly Color Shade = new(0.1f, 0.08f, 0.2f, 0.45f);

        public static void Register(SkeletonCatalog catalog)
        {
            catalog.Register(CoachRig.Name, Coach);
            catalog.Register(CoachRig.FingerName, Finger);
        }

        public static SkeletonData Coach()
        {
            var d = new SkeletonData { Name = CoachRig.Name };
            d.AddBone("root");
            d.AddBone("torso", "root");
            // Offsets are from the torso bone: the head sits 132 up, and the two arms mirror each
            // other at 62 to either side.
            d.AddBone("head", "torso", 4f, 132f);
            d.AddBone("arm", "torso", 62f, 112f);
            d.AddBone("arm_back", "torso", -62f, 112f);
            SkinData skin = d.AddSkin(SkeletonData.DefaultSkinName);
            // Added before the torso so that it draws behind it; the front arm comes after the
            // torso for the opposite reason.
            Part(d, skin, "arm_back", "arm_back", "coach/arm", CoachPainter.Arm).Color = BackArm;
            Part(d, skin, "torso", "torso", "coach/torso", CoachPainter.Torso);
            Part(d, skin, "arm", "arm", "coach/arm", CoachPainter.Arm);
            Part(d, skin, "head", "head", "coach/head", CoachPainter.Head);
            // The mouth and the eyelids hang on the head bone so they follow its nod. They start
            // hidden, yet their attachments are in the skin, ready for the clips to show by sprite
            // name.
            Part(d, skin, "mouth", "head", "coach/mouth/talk", CoachPainter.Mouth, CoachPainter.MouthOnHead.X, CoachPainter.MouthOnHead.Y, shown: false);
            Part(d, skin, "blink", "head", "coach/eyelids", CoachPainter.Eyelids, CoachPainter.EyesOnHead.X, CoachPainter.EyesOnHead.Y, shown: false);
            // Until his first line the coach waits in the shade of an eclipse over his face; talking lifts it for good.
            d.AddSlot(CoachRig.EclipseSlot, "head", "eclipse").Color = Shade;
            // Added last, so the shade covers the face. None of the clips below key this slot, so
            // playing them leaves its colour alone and the lifting has to come from outside this
            // method.
            skin.SetAttachment(CoachRig.EclipseSlot, "eclipse", new AttachmentData { Sprite = "fx/glow", X = 14f, Y = 70f, Width = 190f, Height = 190f });

            // Breathing, a slow nod and a blink near the end of each loop.
            d.AddAnimation(CoachRig.Idle, 3.2f)
                .Scale("torso", 0f, 1f, 1f).Scale("torso", 1.6f, 1.01f, 1.02f).Scale("torso", 3.2f, 1f, 1f)
                .Rotate("head", 0f, 0f).Rotate("head", 1.6f, 2.5f).Rotate("head", 3.2f, 0f)
                .Rotate("arm", 0f, 4f).Rotate("arm", 1.6f, 8f).Rotate("arm", 3.2f, 4f)
                .Rotate("arm_back", 0f, -4f).Rotate("arm_back", 1.6f, -8f).Rotate("arm_back", 3.2f, -4f)
                .Attachment("mouth", 0f, null)
                .Attachment("blink", 0f, null).Attachment("blink", 2.7f, "coach/eyelids").Attachment("blink", 2.85f, null);

            // Talking with the hands low: the mouth flaps, the head bobs, the front arm swings.
            d.AddAnimation(CoachRig.Talk, 0.8f)
                .Attachment("mouth", 0f, "coach/mouth/talk").Attachment("mouth", 0.2f, null).Attachment("mouth", 0.4f, "coach/mouth/talk").Attachment("mouth", 0.6f, null)
                .Rotate("head", 0f, -3f).Rotate("head", 0.4f, 3f).Rotate("head", 0.8f, -3f)
                .Rotate("arm", 0f, 12f).Rotate("arm", 0.4f, 32f).Rotate("arm", 0.8f, 12f)
                .Rotate("arm_back", 0f, -6f).Rotate("arm_back", 0.4f, -10f).Rotate("arm_back", 0.8f, -6f);

            // Talking with the thumb raised ahead, towards the bubble.
            d.AddAnimation(CoachRig.TalkPoint, 1.0f)
                .Attachment("mouth", 0f, "coach/mouth/talk").Attachment("mouth", 0.25f, null).Attachment("mouth", 0.5f, "coach/mouth/talk").Attachment("mouth", 0.75f, null)
                .Rotate("arm", 0f, 118f).Rotate("arm", 0.5f, 132f).Rotate("arm", 1.0f, 118f)
                .Rotate("head", 0f, 3f).Rotate("head", 0.5f, -2f).Rotate("head", 1.0f, 3f)
                .Rotate("arm_back", 0f, -6f);
            // Keys that swing a bone end on their starting value so a loop does not jump: the head
            // in Talk goes -3, 3, -3 over 0.8 seconds. Idle empties the mouth at time zero, which
            // closes it if a talking clip was cut off while it was open.
            return d;
        }

        // The hand's fingertip is the top centre of its sprite; the ring is the touch it makes.
        public static SkeletonData Finger()
        {
            var d = new SkeletonData { Name = CoachRig.FingerName };
            d.AddBone("root");
            d.AddBone("touch", "root");
            // A sibling of the touch bone rather than its parent, so the ring can grow while the
            // hand shrinks; a swipe must therefore move both.
            d.AddBone("hand", "root");
            SkinData skin = d.AddSkin(SkeletonData.DefaultSkinName);
            d.AddSlot("touch", "touch", "touch").Color = Clear;
            skin.SetAttachment("touch", "touch", new AttachmentData { Sprite = "fx/ring", Width = 90f, Height = 90f });
            d.AddSlot("hand", "hand", "hand");
            // The pivot at the top centre puts the fingertip on the bone, so scaling the hand for
            // a press leaves the touching point where it is.
            skin.SetAttachment("hand", "hand", new AttachmentData { Sprite = "icon/hand", Width = 128f, Height = 128f, PivotX = 0.5f, PivotY = 1f });

            // The hand presses until 0.2, drags 150 pixels by 0.8, lifts by 1.0 and returns
            // between 1.2 and 1.6. The ring makes the same drag but has faded by 1.0, so it needs
            // no keys for the way back.
            d.AddAnimation(CoachRig.FingerSwipe, 1.6f)
                .Translate("hand", 0f, 0f, 0f).Translate("hand", 0.2f, 0f, 0f).Translate("hand", 0.8f, 150f, 0f, CurveType.Linear).Translate("hand", 1.2f, 150f, 0f).Translate("hand", 1.6f, 0f, 0f)
                .Translate("touch", 0f, 0f, 0f).Translate("touch", 0.2f, 0f, 0f).Translate("touch", 0.8f, 150f, 0f)
                .Tint("touch", 0f, Clear).Tint("touch", 0.2f, new Color(1f, 1f, 1f, 0.8f)).Tint("touch", 0.8f, new Color(1f, 1f, 1f, 0.8f)).Tint("touch", 1.0f, Clear)
                .Scale("hand", 0f, 1f, 1f).Scale("hand", 0.2f, 0.9f, 0.9f).Scale("hand", 0.8f, 0.9f, 0.9f).Scale("hand", 1.0f, 1f, 1f);
            // The hand is smallest at 0.25, just when the ring is most opaque. The ring then
            // spreads from 45 to 117 pixels (0.5 and 1.3 times 90) while fading out by 0.7,
            // leaving a short pause before the clip ends.
            d.AddAnimation(CoachRig.FingerTap, 0.9f)
                .Scale("hand", 0f, 1f, 1f).Scale("hand", 0.25f, 0.85f, 0.85f).Scale("hand", 0.45f, 1f, 1f).Scale("hand", 0.9f, 1f, 1f)
                .Scale("touch", 0f, 0.4f, 0.4f).Scale("touch", 0.25f, 0.5f, 0.5f).Scale("touch", 0.7f, 1.3f, 1.3f)
                .Tint("touch", 0f, Clear).Tint("touch", 0.25f, new Color(1f, 1f, 1f, 0.9f)).Tint("touch", 0.7f, Clear);
            return d;
        }

        /// <summary>
        /// Adds a slot together with its skin attachment, taking size and pivot from the painter's
        /// box so the rig matches the painted part. Returns the slot so the caller can tint it.
        /// </summary>
        private static SlotData Part(SkeletonData d, SkinData skin, string slot, string bone, string sprite, CoachPainter.PartBox box,
            float x = 0f, float y = 0f, bool shown = true)
        {
            // The attachment name is the sprite path, not the slot name. Passing null only empties
            // the slot in the setup pose; the skin entry is still made below.
            SlotData s = d.AddSlot(slot, bone, shown ? sprite : null);
            skin.SetAttachment(slot, sprite, new AttachmentData
            {
                Sprite = sprite, X = x, Y = y, Width = box.W, Height = box.H, PivotX = box.Pivot.X, PivotY = box.Pivot.Y,
            });
            return s;
        }
    }
}
