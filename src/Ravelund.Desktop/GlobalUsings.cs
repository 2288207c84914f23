global using Ravelund.Desktop.Rendering;
global using Ravelund.Desktop.Windowing;
