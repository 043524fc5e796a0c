using Orvo.Engine;

namespace ORVO.Velmora.Game.UI;

public partial class MyPicturesPanel
{
    /// <summary>The panel of the picture pressed: play, rename, delete.</summary>
    [Stored] public SceneObject? m_PicturePanel;
    [Stored] public Label? m_PictureTitle;
    [Stored] public TextField? m_NameField;

    /// <summary>The confirm box that asks before a picture is deleted.</summary>
    [Stored] public SceneObject? m_ConfirmBox;
    [Stored] public Label? m_ConfirmMessage;

    private string? m_Selected;

    /// <summary>Opens the picture of slot <paramref name="slotNumber"/> (counted from 0; content's constant arguments are numbers).</summary>
    public void OpenPicture(float slotNumber)
    {
        var index = m_Page * m_Slots.Length + (int)MathF.Round(slotNumber);
        if (index < 0 || index >= m_Names.Count) return;
        m_Selected = m_Names[index];
        if (m_PictureTitle.IsPresent()) m_PictureTitle!.Text = m_Selected;
        if (m_NameField.IsPresent()) m_NameField!.Text = m_Selected;
        m_PicturePanel?.SetActive(true);
        Say("");
    }

    public void PlayPicture()
    {
        if (m_Selected is not null) Service?.Play(m_Selected);
    }

    /// <summary>Renames the open picture to what the name field says.</summary>
    public void RenamePicture()
    {
        if (Service is not { } service || m_Selected is null || m_NameField.IsAbsent()) return;
        var name = service.Rename(m_Selected, m_NameField!.Text, out var problem);
        if (name is null) { Say(problem ?? "The picture could not be renamed."); return; }
        m_Selected = name;
        m_NameField.Text = name;
        if (m_PictureTitle.IsPresent()) m_PictureTitle!.Text = name;
        Refresh();
        Say($"Renamed to \"{name}\".");
    }

    /// <summary>Asks in the confirm box before deleting the open picture.</summary>
    public void AskDelete()
    {
        if (m_Selected is null) return;
        if (m_ConfirmMessage.IsPresent()) m_ConfirmMessage!.Text = $"\"{m_Selected}\", its pieces and its stars will be gone.";
        m_ConfirmBox?.SetActive(true);
    }

    public void ConfirmDelete()
    {
        m_ConfirmBox?.SetActive(false);
        if (m_Selected is null || Service is not { } service) return;
        service.Delete(m_Selected);
        Say($"\"{m_Selected}\" was deleted.");
        m_Selected = null;
        m_PicturePanel?.SetActive(false);
        Refresh();
    }

    public void CancelDelete() => m_ConfirmBox?.SetActive(false);

    public void ClosePicture()
    {
        m_PicturePanel?.SetActive(false);
        m_NameField?.EndEditing();
        m_Selected = null;
    }
}
