using Drevan;
using Foyer.Binding;
using Ostrel;

namespace Corvane;

/// <summary>Hands a view model to the page's binders, and says what a path means to them: an asset's key.</summary>
public sealed class BindingPage : Page
{
    protected override void OnWake()
    {
        Converters.Current.Register("SpritePathConverter", Loading<Sprite>());
        Converters.Current.Register("ExemplarPathConverter", Loading<Exemplar>());
        GetComponent<DataContext>()!.Source = new Journey();
    }

    private static Converter Loading<T>()
        where T : Asset => Converter.Of(static (string key) => GameAssets.Loader.Load<T>(key).Item1);
}
