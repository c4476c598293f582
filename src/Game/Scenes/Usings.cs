global using static Hokm.Scenes.Kit;
global using static Hokm.Scenes.Theme;
