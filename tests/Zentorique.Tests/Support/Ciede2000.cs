/*
 * Measures how far apart two colours look as a single number, 0 for equal ones. The Color overload
 * converts both sides with Lab, which reads only R, G and B, and passes them to the tuple
 * overload, where the formula itself runs. Hue hands that formula angles from 0 up to 360 degrees,
 * the range its wrap-around cases rely on.
 */
using Zentorique.Platform;

namespace Zentorique.Tests.Support;

/// <summary>The CIEDE2000 colour difference, from sRGB through CIELAB (D65): about 1 is the smallest step an eye sees.</summary>
internal static class Ciede2000
{
    public static double Distance(Color a, Color b) => Distance(Lab(a), Lab(b));

    public static (double L, double A, double B) Lab(Color c)
    {
        static double Linear(byte v)
        {
            double s = v / 255.0;
            return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        double r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        double x = (0.4124564 * r + 0.3575761 * g + 0.1804375 * b) / 0.95047;
        double y = 0.2126729 * r + 0.7151522 * g + 0.0721750 * b;
        double z = (0.0193339 * r + 0.1191920 * g + 0.9503041 * b) / 1.08883;
        // A straight line replaces the cube root near black; both give 6/29 at the threshold, and
        // F(0) = 16/116 makes black's L exactly 0.
        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
        double fx = F(x), fy = F(y), fz = F(z);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    public static double Distance((double L, double A, double B) one, (double L, double A, double B) two)
    {
        static double Rad(double deg) => deg * Math.PI / 180;
        static double Pow7(double v) => Math.Pow(v, 7);
        double c1 = Math.Sqrt(one.A * one.A + one.B * one.B), c2 = Math.Sqrt(two.A * two.A + two.B * two.B);
        double cMean = (c1 + c2) / 2;
        // Falls from 0.5 for greys towards 0 for strong colours, so a is stretched by up to half;
        // the 25^7 term keeps the divisor above zero.
        double g = 0.5 * (1 - Math.Sqrt(Pow7(cMean) / (Pow7(cMean) + Pow7(25))));
        double a1 = (1 + g) * one.A, a2 = (1 + g) * two.A;
        double c1p = Math.Sqrt(a1 * a1 + one.B * one.B), c2p = Math.Sqrt(a2 * a2 + two.B * two.B);
        double h1 = Hue(one.B, a1), h2 = Hue(two.B, a2);

        double dL = two.L - one.L, dC = c2p - c1p;
        // Takes the short way round the circle: from 350 to 10 is -340, which becomes 20. A grey
        // has no hue, hence 0.
        double dh = c1p * c2p == 0 ? 0 : h2 - h1 > 180 ? h2 - h1 - 360 : h2 - h1 < -180 ? h2 - h1 + 360 : h2 - h1;
        double dH = 2 * Math.Sqrt(c1p * c2p) * Math.Sin(Rad(dh / 2));

        double lMean = (one.L + two.L) / 2, cpMean = (c1p + c2p) / 2;
        // The mean also lies on the shorter arc: 350 and 30 give 10, not 190. With a grey, whose
        // hue comes out as 0, the sum is the other colour's hue.
        double hMean = c1p * c2p == 0 ? h1 + h2
            : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2
            : h1 + h2 < 360 ? (h1 + h2 + 360) / 2 : (h1 + h2 - 360) / 2;
        double t = 1 - 0.17 * Math.Cos(Rad(hMean - 30)) + 0.24 * Math.Cos(Rad(2 * hMean))
            + 0.32 * Math.Cos(Rad(3 * hMean + 6)) - 0.20 * Math.Cos(Rad(4 * hMean - 63));
        double dTheta = 30 * Math.Exp(-Math.Pow((hMean - 275) / 25, 2));
        double rc = 2 * Math.Sqrt(Pow7(cpMean) / (Pow7(cpMean) + Pow7(25)));
        double sl = 1 + 0.015 * (lMean - 50) * (lMean - 50) / Math.Sqrt(20 + (lMean - 50) * (lMean - 50));
        double sc = 1 + 0.045 * cpMean, sh = 1 + 0.015 * cpMean * t;
        // Ties the chroma and hue terms together around hue 275, where dTheta peaks at 30; 25
        // degrees away it is about 11.
        double rt = -Math.Sin(Rad(2 * dTheta)) * rc;
        return Math.Sqrt(Math.Pow(dL / sl, 2) + Math.Pow(dC / sc, 2) + Math.Pow(dH / sh, 2) + rt * (dC / sc) * (dH / sh));
    }

    private static double Hue(double b, double a)
    {
        double h = Math.Atan2(b, a) * 180 / Math.PI;
        return h < 0 ? h + 360 : h;
    }
}
