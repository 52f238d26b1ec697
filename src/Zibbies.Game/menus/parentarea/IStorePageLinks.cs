namespace Zibbies.Game.Menus.ParentArea;

/// <summary>
/// The pages outside the game the area offers: the release page of a newer version and the rating page. Both
/// open behind the parental gate; the service above the menus knows where they are.
/// </summary>
public interface IStorePageLinks
{
    /// <summary>True when the deployment gives a page where the game can be rated.</summary>
    bool IsReviewAllowed { get; }

    /// <summary>Asks the gate, then opens the accepted release page; false when no newer version is waiting.</summary>
    bool OpenReleasePage();
}
