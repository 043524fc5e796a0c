using Orvo.Engine;

namespace ORVO.Velmora.Game.UI;

public partial class MyPicturesPanel
{
    private const int MinPieces = 3;
    private const int MaxPieces = 10;
    private static readonly string[] DifficultyNames = ["Easy", "Normal", "Hard"];

    /// <summary>The import panel, shown from "Add a picture" until the import or Cancel.</summary>
    [Stored] public SceneObject? m_ImportPanel;

    /// <summary>The row where a path is typed, shown when no file chooser is installed (and after one was cancelled).</summary>
    [Stored] public SceneObject? m_PathRow;
    [Stored] public TextField? m_PathField;

    [Stored] public RawImage? m_CutPreview;
    [Stored] public Label? m_PiecesLabel;
    [Stored] public Label? m_DifficultyLabel;

    private string? m_File;
    private int m_Pieces = 6;
    private int m_Difficulty = 1;

    /// <summary>"Add a picture": the desktop's file chooser where there is one, else the path field.</summary>
    public void AddPicture()
    {
        m_ImportPanel?.SetActive(true);
        m_File = null;
        ShowChoices();
        if (m_CutPreview.IsPresent()) m_CutPreview!.Texture = null;
        if (Service is not { } service) { Say("Pictures cannot be added here."); return; }
        m_PathRow?.SetActive(!service.CanChooseFile);
        if (service.CanChooseFile) service.ChooseFile(FileChosen);
        else m_PathField?.BeginEditing();
        Say("");
    }

    /// <summary>Takes the typed path (the path field's submit).</summary>
    public void UseTypedPath()
    {
        if (m_PathField.IsPresent()) Choose(m_PathField!.Text.Trim().Trim('"', '\''));
    }

    public void FewerPieces() => SetPieces(m_Pieces - 1);
    public void MorePieces() => SetPieces(m_Pieces + 1);

    /// <summary>0 easy, 1 normal, 2 hard (content's constant arguments are numbers).</summary>
    public void SetDifficulty(float difficulty)
    {
        m_Difficulty = Math.Clamp((int)MathF.Round(difficulty), 0, DifficultyNames.Length - 1);
        ShowChoices();
    }

    /// <summary>Imports the chosen file as shown and plays it.</summary>
    public void ImportPicture()
    {
        if (Service is not { } service || m_File is null) { Say("Choose a picture first."); return; }
        var name = service.Import(m_File, m_Pieces, m_Difficulty, out var problem);
        if (name is null) { Say(problem ?? "The picture could not be imported."); return; }
        m_ImportPanel?.SetActive(false);
        Refresh();
        Say($"\"{name}\" was added.");
        service.Play(name);
    }

    public void CancelImport()
    {
        m_ImportPanel?.SetActive(false);
        m_PathField?.EndEditing();
        Say("");
    }

    private void FileChosen(string? file)
    {
        if (file is null) { m_PathRow?.SetActive(true); Say("No file chosen; type its path instead."); return; }
        Choose(file);
    }

    private void Choose(string file)
    {
        if (file.Length == 0) return;
        m_File = file;
        UpdatePreview();
    }

    private void SetPieces(int pieces)
    {
        m_Pieces = Math.Clamp(pieces, MinPieces, MaxPieces);
        ShowChoices();
        UpdatePreview();
    }

    private void UpdatePreview()
    {
        if (Service is not { } service || m_File is null) return;
        var preview = service.CutPreview(m_File, m_Pieces, out var problem);
        if (m_CutPreview.IsPresent()) m_CutPreview!.Texture = preview;
        if (preview is null) m_File = null;
        Say(problem ?? "");
    }

    private void ShowChoices()
    {
        if (m_PiecesLabel.IsPresent()) m_PiecesLabel!.Text = $"{m_Pieces} pieces";
        if (m_DifficultyLabel.IsPresent()) m_DifficultyLabel!.Text = DifficultyNames[m_Difficulty];
    }
}
