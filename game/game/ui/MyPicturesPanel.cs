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

    /// <summary>"2 / 3" when there are more pictures than slots, with the buttons that turn the pages.</summary>
    [Stored] public Label? m_PageLabel;
    [Stored] public SceneObject? m_Paging;

    private IReadOnlyList<string> m_Names = [];
    private int m_Page;

    private int PageCount => Math.Max(1, (m_Names.Count + Math.Max(1, m_Slots.Length) - 1) / Math.Max(1, m_Slots.Length));

    private IPictureService? Service => m_Shelf.IsPresent() ? m_Shelf!.Service : null;

    protected override void OnEnable() => Refresh();

    /// <summary>Shows the pictures as they are now.</summary>
    public void Refresh()
    {
        m_Names = Service?.Names ?? [];
        m_Page = Math.Clamp(m_Page, 0, PageCount - 1);
        for (int i = 0; i < m_Slots.Length; i++)
        {
            var index = m_Page * m_Slots.Length + i;
            var shown = index < m_Names.Count;
            // Off first, so a star display enabled again follows the resource of the picture now in its slot.
            m_Slots[i].SceneObject.SetActive(false);
            if (!shown) continue;
            if (i < m_SlotNames.Length) m_SlotNames[i].Text = m_Names[index];
            if (i < m_SlotImages.Length) m_SlotImages[i].Texture = Service!.PreviewOf(m_Names[index]);
            if (i < m_SlotStars.Length) m_SlotStars[i].m_Resource = Service!.BestStarsOf(m_Names[index]);
            m_Slots[i].SceneObject.SetActive(true);
        }
        m_Empty?.SetActive(m_Names.Count == 0);
        m_Paging?.SetActive(PageCount > 1);
        if (m_PageLabel.IsPresent()) m_PageLabel!.Text = $"{m_Page + 1} / {PageCount}";
    }

    /// <summary>The next page of pictures (after the last, the first).</summary>
    public void NextPage()
    {
        m_Page = (m_Page + 1) % PageCount;
        Refresh();
    }

    public void PreviousPage()
    {
        m_Page = (m_Page + PageCount - 1) % PageCount;
        Refresh();
    }

    private void Say(string text)
    {
        if (m_Message.IsPresent()) m_Message!.Text = text;
    }
}
