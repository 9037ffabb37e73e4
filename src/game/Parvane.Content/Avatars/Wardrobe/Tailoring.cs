namespace Parvane.Content.Avatars;

/// <summary>
/// The parts that garments share. So that any top goes with any bottom, bottoms keep within <see cref="Snug"/> above
/// the hips, tops stay outside it, and shoes stay inside long trousers.
/// </summary>
internal static class Tailoring
{
    public const float Snug = 0.008f, Loose = 0.018f, Waistline = 0.84f;

    /// <summary>The ease of what is sewn onto a bodice.</summary>
    public const float Sewn = Loose + 0.003f;

    extension(Physique body)
    {
        /// <summary>Where tops end: above the flare of a skirt, or over the hips.</summary>
        public float Hem => body.IsMale ? 0.735f : 0.785f;

        public Piece Bodice(float? hem = null) =>
            body.Trunk.Cover((hem ?? body.Hem, Loose), (0.95f, Loose), (1.06f, 0.014f), (Physique.Neckline, 0.006f));

        public Piece HemBand(float height = 0.03f) =>
            body.Trunk.Band(body.Hem - 0.012f, body.Hem - 0.012f + height, Loose + 0.005f);

        public Piece NeckBand() => body.Trunk.Band(1.108f, 1.128f, 0.013f);

        public Piece LongSleeves(float fullness = 0.016f) =>
            body.Arm.Cover((Physique.ShoulderTop, 0.008f), (0.08f, 0.012f), (0.27f, fullness), (0.325f, 0.008f));

        public Piece Cuffs() => body.Arm.Band(0.315f, 0.348f, 0.011f);

        public Piece ShortSleeves() => body.Arm.Cover((Physique.ShoulderTop, 0.008f), (0.03f, 0.011f), (0.15f, 0.016f));

        public Piece PuffSleeves() => body.Arm.Cover((Physique.ShoulderTop, 0.008f), (0.05f, 0.021f), (0.1f, 0.024f), (0.15f, 0.006f));

        public Piece SleeveBands(float ease) => body.Arm.Band(0.14f, 0.164f, ease);

        public Piece Buttons(int count, float from, float to) =>
            body.OnFront(Shape.Repeat(count, i => Motifs.Button(0.0085f).At(0, float.Lerp(from, to, i / (count - 1f)), 0.003f)), Sewn);

        /// <summary>A collar that lies on the shoulders.</summary>
        /// <param name="edge">Pairs of a turn from the front (0) to the back (0.5) and the height of the collar's edge there.</param>
        public Piece Collar(float ease, params (float Turn, float Y)[] edge)
        {
            Curve depth = Profile.Through(edge);
            return body.Trunk.Carry(Shapes.Sheet(12, 3, (u, v) =>
            {
                float turn = 0.5f * MathF.Pow(u, 1.5f);
                return body.Trunk.Point(0.5f + turn, float.Lerp(depth.At(turn), 1.128f, v), float.Lerp(ease, 0.013f, v * v));
            }).Mirrored());
        }

        public Piece RoundCollar() =>
            body.Collar(0.024f, (0, 1.108f), (0.025f, 1.062f), (0.08f, 1.046f), (0.16f, 1.07f), (0.25f, 1.09f), (0.5f, 1.07f));

        public Piece ShirtCollar() =>
            body.Collar(0.026f, (0, 1.115f), (0.065f, 1.052f), (0.13f, 1.086f), (0.25f, 1.103f), (0.5f, 1.095f));

        /// <summary>Shirt that shows in the V of a jacket or a vest.</summary>
        public Piece ShirtFront(float lowest) =>
            body.OnFront(Motifs.Panel((-0.002f, 0.002f, lowest), (-0.046f, 0.046f, 1.116f), 2, 6), Sewn - 0.001f);

        public Piece Trousers(float hem, float easeAtHem, float easeAtKnee = 0.016f) => hem < Skeleton.KneeHeight
            ? body.Leg.Cover(
                (hem, easeAtHem), (Skeleton.KneeHeight, easeAtKnee), (0.62f, 0.011f), (0.72f, Snug), (Waistline, Snug - 0.002f))
            : body.Leg.Cover((hem, easeAtHem), (0.64f, 0.012f), (0.72f, Snug), (Waistline, Snug - 0.002f));

        public Piece Waistband() => body.Trunk.Band(Waistline - 0.025f, Waistline + 0.004f, Snug + 0.003f);

        /// <summary>A skirt between two heights, with folds that deepen as it flares.</summary>
        /// <param name="flare">The ease that it would have at the knee.</param>
        public Piece Skirt(float hem, float top, float flare, float folds, float ease = Snug)
        {
            const int Columns = 32;
            int rows = Math.Max(1, (int)((top - hem) / 0.048f));
            Shape cloth = Shapes.Sheet(Columns, rows, (u, v) =>
            {
                float y = float.Lerp(hem, top, v), fall = MathF.Pow(Scalar.Fraction(0.78f, Skeleton.KneeHeight, y), 0.75f);
                Vector3 p = body.Trunk.Point(u, MathF.Max(y, 0.72f), ease + fall * (flare + folds * float.CosPi(u * Columns)));
                return new Vector3(p.X, y, p.Z * (1 + 0.2f * fall));
            });
            return new Piece(cloth.Select(v => v with
            {
                Uv = new Vector2(v.Uv.X * 12, v.Position.Y / 0.08f),
                Color = Color.White.Scaled(1 - MathF.Min(folds * 6, 0.14f) * (1 - float.CosPi(v.Uv.X * Columns)) / 2),
            }), Physique.BindSkirt);
        }

        /// <summary>
        /// Shorts under a skirt, to be cut from its cloth: a leg that swings through the skirt then looks like a fold of it.
        /// </summary>
        public Piece Culottes(float hem) => body.Leg.Cover((hem, 0.018f), (0.62f, 0.008f), (0.77f, 0.002f));

        public Piece[] Soles(float height, Color color)
        {
            var middle = new Vector3(Skeleton.LegSpacing, 0, 0.04f);
            Shape tread = Shapes.Sheet(12, 1, (u, v) => Vector3.Lerp(middle, body.Foot.Point(u, 0, 0.005f), v));
            return [body.Foot.Band(0, height, 0.014f).In(color), body.Foot.Carry(tread).In(color.Scaled(0.85f))];
        }

        /// <summary>Laces across the instep, at these heights.</summary>
        public Piece Laces(params float[] levels) =>
            body.Foot.Carry(Shape.Join(levels.Select(level => body.Across(level, 0.08f, 0.004f, 0))));

        /// <summary>A strap over the instep, from one side of a low shoe to the other.</summary>
        public Piece Strap(float level) => body.Foot.Carry(body.Across(level, 0.2f, 0.0075f, 0.026f));

        private Shape Across(float level, float reach, float thickness, float droop)
        {
            Vector3 At(float aside) => body.Foot.Point(0.5f + aside * reach, level - droop * aside * aside, 0.009f);
            return Shapes.Tube([At(-1), At(-0.5f), At(0), At(0.5f), At(1)], _ => thickness, 4);
        }
    }
}
