namespace Varnholt.Engine.Raylib.Text;

/// <summary>A font file read and its metrics atlas rasterised, waiting for a window to become a texture.</summary>
readonly record struct PreparedFace(string Path, byte[] Bytes, FontRaster Raster);
