using Orvo.Engine;
using ORVO.Velmora.Assets;

namespace ORVO.Velmora.Game.UI;

/// <summary>
/// The "My pictures" chapter of the level select: a button per imported picture (its image, name and best stars; a press opens
/// it to play, rename or delete), "Add a picture", and the import panel where the file, the piece count and the
/// difficulty are chosen with a preview of the cut. Buttons reach it through their click lists.
/// </summary>
public partial class MyPicturesPanel : Behaviour
{
    /// <summary>Where the pictures come from.</summary>
    [Stored] public PictureShelf? m_Shelf;

    /// <summary>One button per picture shown, in order; those past the last picture are hidden.</summary>
    [Stored] public Button[] m_Slots = [];
    [Stored] public RawImage[] m_SlotImages = [];
    [Stored] public Label[] m_SlotNames = [];
    [Stored] public StarsDisplay[] m_SlotStars = [];

    /// <summary>Shown while there is no picture yet.</summary>
    [Stored] public SceneObject? m_Empty;

    /// <summary>Says what went wrong, or what was done.</summary>
    [Stored] public Label? m_Message;

    private IReadOnlyList<string> m_Names = [];

    private IPictureService? Service => m_Shelf.IsPresent() ? m_Shelf!.Service : null;

    protected override void OnEnable() => Refresh();

    /// <summary>Shows the pictures as they are now.</summary>
    public void Refresh()
    {
        m_Names = Service?.Names ?? [];
        for (int i = 0; i < m_Slots.Length; i++)
        {
            var shown = i < m_Names.Count;
            // Off first, so a star display enabled again follows the resource of the picture now in its slot.
            m_Slots[i].SceneObject.SetActive(false);
            if (!shown) continue;
            if (i < m_SlotNames.Length) m_SlotNames[i].Text = m_Names[i];
            if (i < m_SlotImages.Length) m_SlotImages[i].Texture = Service!.PreviewOf(m_Names[i]);
            if (i < m_SlotStars.Length) m_SlotStars[i].m_Resource = Service!.BestStarsOf(m_Names[i]);
            m_Slots[i].SceneObject.SetActive(true);
        }
        m_Empty?.SetActive(m_Names.Count == 0);
    }

    private void Say(string text)
    {
        if (m_Message.IsPresent()) m_Message!.Text = text;
    }
}
