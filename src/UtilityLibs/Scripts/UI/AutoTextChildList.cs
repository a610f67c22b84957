using Foyer.UI;

namespace UtilityLibs;

/// <summary>Collects the label of each direct child.</summary>
public class AutoTextChildList : AutoChildList<Label>;
