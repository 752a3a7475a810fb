#!/usr/bin/env bash
# Makes the offline stand-in of the cross-promotion banner: an icon and a small sparkle GIF for "Petal Nails", a
# made-up sister app of the studio, in the screens' palette. The list that names them is ADInsideUI.json beside them.
# Needs ImageMagick 6 (convert). Usage: tools/make-promo-standin.sh
set -euo pipefail
out="$(cd "$(dirname "$0")/.." && pwd)/src/Game/PackedAssets"
rose='#D9728F'; blush='#FBE3E1'; cream='#FFF6EE'; plum='#6E3050'; butter='#FFE9A8'; gold='#F2B33D'

# icon: a rose tile with a five-petal cream flower and a butter heart
convert -size 128x128 xc:none -fill "$rose" -draw "roundrectangle 4,4 123,123 28,28" \
  -fill "$cream" \
  -draw "circle 64,38 64,20" -draw "circle 89,56 89,38" -draw "circle 80,86 80,68" \
  -draw "circle 48,86 48,68" -draw "circle 39,56 39,38" \
  -fill "$butter" -draw "circle 64,62 64,48" \
  -fill "$plum" -draw "circle 64,62 64,57" \
  -strip "$out/PetalNailsIcon.png"

# sparkle: a painted nail on a blush card with a star that twinkles around it, six frames of 0.12 s
frames=()
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
spots=("40,30" "118,22" "128,70" "104,96" "30,86" "62,18")
for i in 0 1 2 3 4 5; do
  IFS=, read -r x y <<< "${spots[$i]}"
  r=$(( i % 2 == 0 ? 9 : 6 ))
  convert -size 150x100 xc:"$blush" \
    -fill "$cream" -draw "roundrectangle 55,20 95,92 18,18" \
    -fill "$rose" -draw "roundrectangle 60,26 90,72 14,14" \
    -fill "$cream" -draw "ellipse 68,36 4,8 0,360" \
    -fill "$gold" -draw "polygon $x,$((y-r)) $((x+r/3)),$((y-r/3)) $((x+r)),$y $((x+r/3)),$((y+r/3)) $x,$((y+r)) $((x-r/3)),$((y+r/3)) $((x-r)),$y $((x-r/3)),$((y-r/3))" \
    -fill "$butter" -draw "circle $((150-x)),$((100-y)) $((150-x+3)),$((100-y))" \
    "$tmp/f$i.png"
  frames+=("$tmp/f$i.png")
done
convert -delay 12 -loop 0 "${frames[@]}" -colors 32 -layers Optimize -strip "$out/PetalNailsSparkle.gif"
ls -l "$out/PetalNailsIcon.png" "$out/PetalNailsSparkle.gif"
