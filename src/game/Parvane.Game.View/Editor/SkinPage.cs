using Parvane.AvatarEditor;

namespace Parvane.Game;

/// <summary>The colour wheel beside a palette of natural tones.</summary>
internal sealed class SkinPage
{
    // A tone tints the painted skin, so its swatch shows the two together.
    private static readonly Color UntintedSkin = Color.Hex(0xFFE4D2);

    private readonly UiRect page;
    private readonly ColorSelector picker;
    private readonly Fitting fitting;
    private readonly List<(Pixel Tone, SceneObject Ring)> swatches = [];

    public SkinPage(UiRect screen, Fitting fitting)
    {
        (page, this.fitting) = (screen.Part<UiRect>("Panel/Skin page"), fitting);
        picker = page.Part<ColorSelector>("Picker");
    }

    public void Show(bool shown)
    {
        page.Owner.Active = shown;
        if (!shown)
            return;

        swatches.ForEach(swatch => swatch.Ring.Parent!.DestroyNow());
        swatches.Clear();
        foreach (Color tone in fitting.Wardrobe.SkinTones)
        {
            Button swatch = page.Part<Button>("Side/Swatches/Swatch").Copy(tone.ToHex());
            (swatch.Part<Image>("Colour").Color, swatch.Clicked) = (tone * UntintedSkin, () => StartFrom(tone));
            swatches.Add((tone, swatch.Owner.Find("Ring")!));
        }

        picker.quorvanCharacter = fitting.Figure.Character;
        StartFrom(fitting.Figure.SkinColor);
    }

    /// <summary>The picker's slider announces nothing, so its colour is looked at on every frame.</summary>
    public void AdoptPick()
    {
        if (picker.mainColor != (Pixel)fitting.Figure.SkinColor)
            fitting.Recolour(picker.mainColor);
        foreach ((Pixel tone, SceneObject ring) in swatches)
            ring.Active = tone == picker.mainColor;
    }

    private void StartFrom(Color tone)
    {
        picker.InitColorDisc();
        picker.slider.SetSilently(tone.ToHsv().Saturation);
        picker.mainColor = picker.tempColor = picker.showRawImage.Color = picker.showRawImage_1.Color = tone;
    }
}
