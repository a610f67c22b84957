using Foyer.UI;

namespace UtilityLibs;

/// <summary>Collects the image of each direct child.</summary>
public class AutoImageChildList : AutoChildList<Image>;
