/*
 * Ties the panel's footer to the fitting and carries a save from the click to the commit.
 * WireFooter subscribes ShowFooter to changes of the fitting and of the player, so purse, status,
 * bill and badge are drawn from both. Save goes through Checkout when something must be paid for,
 * then holds a shield over the editor while the server call runs. MayLeave reads the isSaving flag
 * that Save sets, and it and Checkout both wait on Ask for a yes or no.
 */
using Parvane.Components;
using Parvane.Protocol;

namespace Parvane.Game;

internal sealed partial class EditorController
{
    private SceneObject badge = null!;
    private bool isSaving;

    /// <summary>
    /// A running save blocks leaving outright. With no edits, or before Enter has created the
    /// fitting, the scene may be left without a question.
    /// </summary>
    protected override async Task<bool> MayLeave() => !isSaving && (fitting is not { HasEdits: true } || await Ask("Leave"));

    private void WireFooter()
    {
        badge = Find("Footer/Badge");
        screen.Part<Button>("Panel/Footer/Save").Clicked = () => Save().Detach();
        screen.Part<Button>("Panel/Footer/Undo").Clicked = () =>
        {
            // Reverting replaces the figure and the wardrobe, so the section is opened again to
            // list the new shelves and find the new figure's bones.
            fitting.Revert();
            Open(section);
        };
        fitting.Changed += ShowFooter;
        Server.PlayerChanged += ShowFooter;
        ShowFooter();
    }

    private void ShowFooter()
    {
        UiRect footer = screen.Part<UiRect>("Panel/Footer");
        (int differences, long bill) = (fitting.Differences, fitting.Bill);
        footer.Part<Text>("Purse").Value = $"{Server.Player.Gold}";
        // Differences counts outfit slots only. At zero, HasEdits still tells an untouched avatar
        // from one with other edits, such as a new skin colour.
        footer.Part<Text>("Status").Value = differences switch
        {
            0 => fitting.HasEdits ? "Unsaved changes" : "No changes",
            1 => "1 outfit change",
            _ => $"{differences} outfit changes",
        };
        footer.Part<Button>("Undo").Interactable = fitting.HasEdits;
        footer.Part<Text>("Save/Line/Bill").Value = $"{bill}";
        footer.Part<Text>("Save/Line/Bill").Owner.Active = footer.Part<Image>("Save/Line/Gold").Owner.Active = bill > 0;

        RedDotMonoView counter = footer.Part<RedDotMonoView>("Save");
        counter.Recovery();
        if (differences > 0)
        {
            counter.Show(badge);
            counter.RefreshRedDotCount(differences);
        }
    }

    private async Task Save()
    {
        if (fitting.Bill > 0 && !await Checkout())
            return;

        // What is committed afterwards must be what was sent.
        SceneObject shield = Find("Editor/Saving");
        // Flag and shield go up together before the first wait on the server, and the finally
        // block lowers both even when the save throws.
        shield.Active = isSaving = true;
        try
        {
            await fitting.Save();
            Notices.Show("Your new look is saved.");
            // Choose plays an item in the Animation slot and returns before it notes an edit, so
            // this leaves the fitting just as it was saved.
            if (Items(EditorSection.Moves).FirstOrDefault(move => move.Name == "Cheer") is { } cheer)
                fitting.Choose(cheer);
        }
        catch (RefusedException refusal)
        {
            // A refusal leaves HasEdits and the basket as they were, so the player can change
            // something and save again.
            Notices.Show(refusal.Message);
        }
        finally
        {
            shield.Active = isSaving = false;
        }
    }

    private Task<bool> Checkout()
    {
        (long bill, long gold) = (fitting.Bill, Server.Player.Gold);
        UiRect card = screen.Part<UiRect>("Checkout/Card");
        card.Part<Text>("Title").Value = bill <= gold ? "Buy this look?" : "Not enough gold";
        card.Part<Text>("Message").Value = bill <= gold
            ? $"It costs {bill} gold. You will have {gold - bill} left."
            : $"It costs {bill} gold and you have {gold}.\nTake something off and try again.";
        card.Part<Button>("Yes").Interactable = bill <= gold;

        // Ask opens the dialog and returns an unfinished task at once, so the basket is filled
        // while the dialog is already open.
        Task<bool> answer = Ask("Checkout");
        // The fitting's basket holds resource descriptions but the grid binds shelf items, so the
        // two are matched by ID across the shelves of all sections.
        HashSet<Guid> basket = [.. fitting.Basket.Select(item => item.ID)];
        List<ShelfItem> items = [.. Items(Enum.GetValues<EditorSection>()).Where(item => basket.Contains(item.Id))];
        grid.FillBasket(card.Part<ScrollList>("Basket"), items);
        return answer;
    }

    private IEnumerable<ShelfItem> Items(params EditorSection[] sections) =>
        sections.SelectMany(fitting.Wardrobe.ShelvesOf).SelectMany(shelf => shelf.Items);

    /// <summary>Shows a dialog until its "Yes" or its "No" is clicked.</summary>
    private Task<bool> Ask(string name)
    {
        UiRect dialog = screen.Part<UiRect>(name);
        var answer = new TaskCompletionSource<bool>();
        dialog.Owner.Active = true;
        dialog.Part<UiRect>("Card").Pop();
        dialog.Part<Button>("Card/Yes").Clicked = () => Close(true);
        dialog.Part<Button>("Card/No").Clicked = () => Close(false);
        return answer.Task;

        void Close(bool yes)
        {
            // The dialog is hidden before the answer is set, because the waiting code may resume
            // inside that call and open something else.
            dialog.Owner.Active = false;
            answer.TrySetResult(yes);
        }
    }
}
