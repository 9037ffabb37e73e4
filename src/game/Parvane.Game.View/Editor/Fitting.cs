using Parvane.Avatars;
using Parvane.Protocol;

namespace Parvane.Game;

/// <summary>What the player is trying on. None of it is kept until it is saved.</summary>
internal sealed class Fitting
{
    private readonly Scene scene;
    private readonly SceneObject turntable;

    // A role that has been tried waits out of sight as it was left, so that a look at another loses nothing.
    private readonly Dictionary<Guid, Figure> figures = [];
    private bool savedIsUnreadable;

    public Fitting(Scene scene, SceneObject turntable)
    {
        (this.scene, this.turntable) = (scene, turntable);
        Revert();
    }

    /// <summary>What is worn, owned or owed has changed.</summary>
    public event Action? Changed;

    public Figure Figure { get; private set; } = null!;

    public Wardrobe Wardrobe { get; private set; } = null!;

    public bool HasEdits { get; private set; }

    /// <summary>How many slots differ from the committed outfit.</summary>
    public int Differences => Figure.Character.CurRepkaceResData.Count + Figure.Character.CurRemoveResData.Count;

    /// <summary>What saving would buy.</summary>
    public List<AvatarResDesc> Basket => [.. Figure.Worn.Values.Where(item => PriceOf(item.ID) > 0 && !Owns(item.ID))];

    public long Bill => Basket.Sum(item => PriceOf(item.ID));

    /// <summary>In gold; negative for an event gift.</summary>
    public static long PriceOf(Guid item) => AvatarTables.Prices.GetValueOrDefault(item.ToString());

    public static bool Owns(Guid item) => PriceOf(item) == 0 || Server.Player.OwnedItems.ContainsKey(item.ToString());

    public bool Wears(ShelfItem item) => Figure.Character.CheckAvatarResExist(item.Slot.ToString()) == item.Id.ToString();

    public void Choose(ShelfItem item)
    {
        if (item.Slot == AvatarPartType.Animation)
        {
            Figure.Character.PlayeAnim(item.Id.ToString());
            return;
        }

        if (item.Slot == AvatarPartType.Body)
            Show(figures.GetValueOrDefault(item.Id) ?? LoadRole(item.Id));
        else if (!Figure.Wear(item.Id))
            Notices.Show($"{item.Name} could not be put on.");
        NoteEdit();
    }

    public void TakeOff(IEnumerable<ShelfItem> items)
    {
        foreach (ShelfItem item in items.Where(Wears))
        {
            Figure.TakeOff(item.Slot);
            NoteEdit();
        }
    }

    public void Recolour(Color skin)
    {
        Figure.SkinColor = skin;
        NoteFirstEdit();
    }

    public float ValueOf(ShapeSlider slider)
    {
        // On a female face these two getters negate what their setters were given.
        bool negated = Figure.Gender != AvatarGender.Male && slider.Method is "InnerEyeCornerRotationY" or "OuterEyeCornerPosY";
        return Figure.Character.GetSkeletalValue($"Get{slider.Method}") * (negated ? -1 : 1);
    }

    public void Shape(ShapeSlider slider, float value)
    {
        Figure.Character.SetSkeletalValue($"Set{slider.Method}", value);
        NoteFirstEdit();
    }

    /// <summary>Goes back to the saved avatar.</summary>
    public void Revert()
    {
        RemoveFigures(except: null);
        Show(Figure.LoadSaved(scene, Server.Player.AvatarJson, turntable));
        (savedIsUnreadable, HasEdits) = (Figure.IsStandIn, false);
        Changed?.Invoke();
    }

    /// <summary>Pays, stores and commits. The player must not edit meanwhile.</summary>
    /// <exception cref="RefusedException">Nothing was charged, stored or committed.</exception>
    public async Task Save()
    {
        await Server.Ask<Done>(new SaveAvatar { AvatarJson = Figure.Save(), KeepPrevious = savedIsUnreadable });
        Log.Info($"Avatar saved: {Figure.Outfit}");
        Figure.Character.ClearLastRes();
        RemoveFigures(except: Figure);
        (savedIsUnreadable, HasEdits) = (false, false);
        Changed?.Invoke();
    }

    private void NoteEdit()
    {
        HasEdits = true;
        Changed?.Invoke();
    }

    // A drag edits on every frame, but only its first edit changes anything in the menus.
    private void NoteFirstEdit()
    {
        if (!HasEdits)
            NoteEdit();
    }

    private void Show(Figure figure)
    {
        foreach (Figure other in figures.Values)
            other.Root.Active = other == figure;
        Figure = figures[DefaultAvatar.Of(figure.Gender, figure.Role)] = figure;
        Wardrobe = new Wardrobe(figure.Gender);
    }

    /// <summary>The saved avatar has a look for each gender: that one if it is this role's, else the role's default.</summary>
    private Figure LoadRole(Guid body)
    {
        AvatarGender gender = DefaultAvatar.DefaultMale.ContainsValue(body) ? AvatarGender.Male : AvatarGender.Female;
        int role = DefaultAvatar.DefaultMale.Keys.First(role => DefaultAvatar.Of(gender, role) == body);
        ServerAvatarData fresh = DefaultAvatar.CreateRecord(gender, role);
        ServerAvatarData record = SavedAvatar.Read(Server.Player.AvatarJson) ?? fresh;
        (record.gender, record.avatarId) = (fresh.gender, role);
        if (record.SelectRecord()?.AllPartData?.GetValueOrDefault(nameof(AvatarPartType.Body))?.ID == body)
        {
            if (Figure.Load(scene, record, turntable) is { } saved)
                return saved;
            savedIsUnreadable = true;
        }

        record.MaleAvatarData = fresh.MaleAvatarData ?? record.MaleAvatarData;
        record.FemaleAvatarData = fresh.FemaleAvatarData ?? record.FemaleAvatarData;
        return Figure.Load(scene, record, turntable) ?? throw new InvalidDataException($"The role {body} is missing from the content.");
    }

    private void RemoveFigures(Figure? except)
    {
        foreach ((Guid body, Figure figure) in figures.Where(entry => entry.Value != except).ToList())
        {
            figure.Remove();
            figures.Remove(body);
        }
    }
}
