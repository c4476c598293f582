namespace Hokm.Tests;

/// <summary>Sets a bare stage up for services that need nothing but their settings.</summary>
internal static class MarketStage
{
    public static void StartLocator(this Stage stage, params LocatorModel[] models)
    {
        stage.Run.Enter();
        Resources.RegisterTemplate(QfLocator.QfLocatorRepositoryPath,
            () => new Node().With(new QfLocatorRepository { models = [.. models] }));
        SceneManager.Add(new Node("", new Node().With(new QfSceneLocator()), new Node().With(new FontManager())));
    }
}
