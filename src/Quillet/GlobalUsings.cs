// Every layer of the game, in order (lowest first). Imported once here so that moving a type
// to another layer changes only its own namespace line.
global using Quillet.Core;
global using Quillet.Level;
global using Quillet.Data;
global using Quillet.Services;
global using Quillet.Services.Persistence;
global using Quillet.Text;
global using Quillet.Ui;
global using Quillet.Scene;
global using Quillet.Boosters;
global using Quillet.Features;
global using Quillet.Shell;
