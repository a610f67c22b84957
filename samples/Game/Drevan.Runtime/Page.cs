namespace Drevan;

/// <summary>
/// The component on the root of a page's exemplar. A page has 990 by 580 units under its heading. It is made when the
/// player opens it, and destroyed when another is opened.
/// </summary>
public class Page : Element
{
    /// <summary>A camera and what it sees, shown in place of the backdrop for as long as the page is open.</summary>
    public Exemplar? World { get; set; }
}
